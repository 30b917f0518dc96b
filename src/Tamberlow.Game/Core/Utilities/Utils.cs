namespace Tamberlow.Game.Core;

/// <summary>Short roads to what gameplay code needs all the time: the console, sounds, effects and the pool.</summary>
public static partial class Utils
{
    private const string DamageTextKey = "UI/DamageText";
    private const string InfoTextKey = "UI/InfoText";

    /// <summary>Writes a line that the console keeps only once it has been opened.</summary>
    public static void ConsoleLog(string? text) => DebugConsoleManager.Me?.AppendText(text, false);

    public static void ConsoleForceLog(string? text) => DebugConsoleManager.Me?.AppendText(text, true);

    public static void ConsoleLogError(string text)
    {
        if (DebugConsoleManager.Me is { } console)
            console.AppendTextError(text);
        else
            Log.Error(text);
    }

    /// <summary>Writes a line that the console keeps in any case, and a warning to the engine's log.</summary>
    public static void ConsoleLogWarning(string text)
    {
        Log.Warning(text);
        ConsoleForceLog(text);
    }

    public static bool IsConsoleOn() => DebugConsoleManager.Me is { IsEnabled: true };

    public static void PlaySfx(string? sfx, bool visible = true)
    {
        if (visible)
            SoundManager.Me?.PlaySound(sfx, important: false);
    }

    /// <summary>Plays a sound unless the entity that makes it is off screen.</summary>
    public static void PlaySfx(string? sfx, SimpleEntity? simpleEntity) =>
        PlaySfx(sfx, !simpleEntity.Exists() || simpleEntity.IsVisible);

    public static void PlayVfx(string? vfx, Vector2 position, Action<SceneObject?>? vfxLoadCallback = null)
    {
        if (!string.IsNullOrEmpty(vfx))
            PoolManager.Me?.Get(vfx, vfxLoadCallback, position);
    }

    public static void Preload(string? addressable) => PoolManager.Me?.Preload(addressable);

    public static void GetObjectFromPool(string? addressable, Vector2 position, Action<SceneObject?>? callback) =>
        PoolManager.Me.Get(addressable, callback, position);

    public static void LaunchProjectile(
        string? projectileAddressable, Action<SceneObject?>? callback, Vector2 position) =>
        PoolManager.Me.Get(projectileAddressable, callback, position);

    public static void ReturnToPool(SceneObject? go)
    {
        if (PoolManager.Me is { } pool)
            pool.Return(go);
        else
            go?.Destroy();
    }

    public static void ShowDamageText(Vector2 position, int amount) =>
        PlayVfx(DamageTextKey, position, go => go?.Require<UIDamageText>().Initialize(amount));

    public static void ShowInfoText(Vector2 position, string text) =>
        PlayVfx(InfoTextKey, position, go => go?.Require<UIInfoText>().Initialize(text));

    public static void ShowInfoText(Vector2 position, string text, Color startColor, Color endColor) =>
        PlayVfx(InfoTextKey, position, go => go?.Require<UIInfoText>().Initialize(text, startColor, endColor));

    /// <summary>Activates a dropped item and tosses it with a random impulse and spin.</summary>
    public static void ApplyForceToItemGo(SceneObject go, Vector2 xRange, Vector2 yRange)
    {
        const float MinSpin = 180;
        const float MaxSpin = 360;

        go.SetActive(true);
        if (go.Get<RigidBody>() is not { } body)
            return;

        body.AddForce(new Vector2(Rng.Range(xRange.X, xRange.Y), Rng.Range(yRange.X, yRange.Y)), ForceMode.Impulse);
        if (!body.FreezeRotation)
            body.AngularVelocity = Rng.Range(MinSpin, MaxSpin);
    }

    /// <summary>Visits every element; the action may add to the list.</summary>
    public static void For<T>(this IReadOnlyList<T> list, Action<T> action)
    {
        for (var i = 0; i < list.Count; i++)
            action(list[i]);
    }

    public static bool IsMobileDevice() => Device.Target == DeviceTarget.Phone;

    public static bool IsNintendoSwitch() => false;
}
