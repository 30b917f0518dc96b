namespace Tamberlow.Dev.Publishing;

/// <summary>A release that could not be made, worded for the developer who asked for it.</summary>
public sealed class PublishException(string message) : Exception(message);
