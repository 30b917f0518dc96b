using System.Diagnostics;

namespace Tamberlow.Window.Tests.Support;

/// <summary>Assertions on another process, which gets to things in its own time.</summary>
public static class Eventually
{
    public static void Equal<T>(T expected, Func<T> actual) => Passes(() => Assert.Equal(expected, actual()));

    public static void Passes(Action assertion)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                assertion();
                return;
            }
            catch (Xunit.Sdk.XunitException) when (waited.Elapsed < Child.Patience)
            {
            }
        }
    }
}
