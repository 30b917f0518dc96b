/*
 * Exercises the PoolManager in a headless host without booting the game. Get answers through a
 * callback, at once for a parked instance and on a later frame for a new one, so the tests collect
 * results in one list and step the host between requests. Return parks an instance for reuse.
 */
namespace Tamberlow.Game.Tests.Core;

public sealed class PoolTests : IDisposable
{
    private const string Pebble = "Fixtures/Pebble";

    private readonly HeadlessHost host = new(WorkingCopy.Library());
    private readonly PoolManager pool = new SceneObject("Pool").Add<PoolManager>();
    private readonly List<SceneObject?> received = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void NewInstancesArriveLaterAndTenAFrame()
    {
        for (var i = 0; i < 15; i++)
            pool.Get(Pebble, received.Add, new Vector2(i, 0));
        // Nothing arrives within the call. The first step delivers ten of the fifteen and the
        // second the other five, in the order of the requests.
        Assert.Empty(received);

        host.Step();
        Assert.Equal(10, received.Count);
        host.Step();
        Assert.Equal(Enumerable.Range(0, 15), received.Select(pebble => (int)pebble!.Position.X));
    }

    [Fact]
    public void ParkedInstancesComeBackAtOnceInTheOrderOfTheirReturn()
    {
        var (first, second) = (Fetch(Pebble), Fetch(Pebble));
        // Returned in the opposite order to fetching, so getting second before first proves that
        // the longest parked instance goes out first.
        pool.Return(second);
        pool.Return(first);
        Assert.True(first.Require<PooledObject>().IsInPool);
        Assert.False(first.IsActive);

        received.Clear();
        pool.Get(Pebble, received.Add);
        pool.Get(Pebble, received.Add);

        Assert.Equal([second, first], received);
        Assert.True(first is { IsActive: true, Parent: null });
        Assert.False(first.Require<PooledObject>().IsInPool);
    }

    [Fact]
    public void PreloadingParksOneInstanceHoweverOftenItIsAsked()
    {
        pool.Preload(Pebble);
        pool.Preload(Pebble);
        host.Step(2);

        // The parked instance answers the first request at once. The second needs a new one, which
        // cannot arrive without another step, so a single result proves that just one was parked.
        pool.Get(Pebble, received.Add);
        pool.Get(Pebble, received.Add);
        Assert.Single(received);
    }

    [Theory]
    [InlineData(" ", "addressable cannot be null")]
    [InlineData("Fixtures/Nothing", "Couldn't find Addressable with name: Fixtures/Nothing")]
    public void ABadKeyIsReportedAndAnsweredWithNothing(string key, string error)
    {
        host.Expect(error);
        pool.Get(key, received.Add);
        host.Step();
        // The callback still runs for a bad key, with null, so callers must be ready for it.
        Assert.Equal([null], received);
    }

    [Fact]
    public void AStrangerIsDestroyedInsteadOfParked()
    {
        var stranger = new SceneObject("Stranger");
        Assert.False(pool.Return(stranger));
        // Destruction takes effect with the next step, not inside Return.
        host.Step();
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void AFollowingEffectLingersWhereItLostItsTargetAndIsThenParked()
    {
        var (effect, target) = (Fetch(Pebble), new SceneObject("Target"));
        effect.Add<FollowTargetAndDie>().Initialize(target, Vector2.UnitY);
        target.Position = new Vector2(5, 0);
        host.Step();

        // The target is switched off and then moved. The effect must keep its last followed place,
        // (5, 0) plus the offset of one upwards, and not jump to the new one.
        target.SetActive(false);
        target.Position = Vector2.Zero;
        host.Run(1.9f);
        Assert.Equal((true, new Vector2(5, 1)), (effect.IsActive, effect.Position));
        // Active at 1.9 seconds and parked at 2.1, so it lingers for about two.
        host.Run(0.2f);
        Assert.True(effect.Require<PooledObject>().IsInPool);
    }

    /// <summary>
    /// Steps once because a new instance arrives a frame after the request, then takes the newest
    /// entry. Earlier results stay in the list until a test clears it.
    /// </summary>
    private SceneObject Fetch(string key)
    {
        pool.Get(key, received.Add);
        host.Step();
        return received[^1]!;
    }
}
