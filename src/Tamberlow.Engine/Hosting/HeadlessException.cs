namespace Tamberlow.Engine.Hosting;

/// <summary>A headless run logged something unexpected, or never reached what it waited for.</summary>
public sealed class HeadlessException(string message) : Exception(message);
