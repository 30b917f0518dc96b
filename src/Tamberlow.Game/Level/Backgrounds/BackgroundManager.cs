/*
 * Keeps one default background for the whole time and lays another world's over it on request.
 * LoadBackground shows the default while the new template loads, and OnBackgroundLoaded then swaps
 * them. LoadInitialObjects should have delivered the default before a world is requested, because
 * its arrival also clears awaitedWorld.
 */
namespace Tamberlow.Game.Level;

/// <summary>Hangs each world's scenery, sky colour and wind behind the level. World 1's also backs the menus.</summary>
public sealed class BackgroundManager : Component
{
    private const int DefaultWorld = 1;
    private const string WindKey = "Particles/Wind_Particles";
    private const float WindOffsetX = 15;

    public Color[] SkyColors =
    [
        Color.Parse("#9eaeba"), new(0.48643f, 0.465175f, 0.575f), Color.Parse("#9eaeba"), Color.Parse("#080808"),
    ];

    private SceneObject? defaultBackgroundGo;
    private SceneObject? backgroundGo;
    private SceneObject? windParticlesGo;
    /// <summary>
    /// The world whose background is still expected, or null when none is. It starts at the default
    /// world, so IsBackgroundLoaded is false until the first load has returned.
    /// </summary>
    private int? awaitedWorld = DefaultWorld;

    public static BackgroundManager Me { get; private set; } = null!;

    /// <summary>Whether the background last asked for has arrived, or has failed and been replaced.</summary>
    public bool IsBackgroundLoaded => awaitedWorld is null;

    public static string BackgroundKey(int worldNumber) => $"Backgrounds/Background.Dungeon.World.{worldNumber}";

    public void LoadInitialObjects() => Content.Load<Template>(BackgroundKey(DefaultWorld), OnDefaultBackgroundLoaded);

    /// <summary>Shows the default background in place of a world's, or hides it.</summary>
    public void ShowDefaultBackground(bool show)
    {
        if (show)
        {
            DestroyOldBackground();
            // Forgets a pending request, so a background that arrives later is ignored.
            awaitedWorld = null;
        }

        defaultBackgroundGo?.SetActive(show);
        SetCameraBackgroundColor(DefaultWorld);
    }

    public void ShowWindParticles(bool show) => windParticlesGo?.SetActive(show);

    public void LoadBackground(int worldNumber)
    {
        ShowDefaultBackground(true);
        if (worldNumber == DefaultWorld)
            return;

        awaitedWorld = worldNumber;
        Content.Load<Template>(BackgroundKey(worldNumber), template => OnBackgroundLoaded(worldNumber, template));
    }

    public void SetCameraBackgroundColor(int worldNumber)
    {
        // World 0 falls back to the first colour, while a world past the end, such as 5 with four
        // colours, leaves the sky as it was.
        if (SkyColors.Length > 0 && worldNumber <= SkyColors.Length)
            MainCameraManager.Me?.SetColor(SkyColors[Math.Max(worldNumber - 1, 0)]);
    }

    public void DestroyOldBackground()
    {
        // The default is shared and shown again later, so only another world's background may be
        // destroyed.
        if (backgroundGo != defaultBackgroundGo)
            backgroundGo?.Destroy();
        backgroundGo = defaultBackgroundGo;
    }

    protected override void OnCreate() => Me = this;

    private static void ReportFailure() => Utils.ConsoleLogError("Failed to load background object.");

    private void OnDefaultBackgroundLoaded(Template? template)
    {
        if (template is null)
            ReportFailure();
        backgroundGo = defaultBackgroundGo = template?.Instantiate(position: Position);
        awaitedWorld = null;
        Content.Load<Template>(WindKey, wind => windParticlesGo = wind?.Instantiate(null, Position.AddX(WindOffsetX)));
    }

    private void OnBackgroundLoaded(int worldNumber, Template? template)
    {
        // Loads can finish out of order. If world 2 and then world 3 were requested, world 2's
        // template no longer matches and is dropped.
        if (awaitedWorld != worldNumber)
            return;

        awaitedWorld = null;
        if (template is null)
        {
            // The default is still showing from LoadBackground, so it simply stays on failure.
            ReportFailure();
            return;
        }

        backgroundGo = template.Instantiate(SceneObject, Position);
        defaultBackgroundGo?.SetActive(false);
        SetCameraBackgroundColor(worldNumber);
    }
}
