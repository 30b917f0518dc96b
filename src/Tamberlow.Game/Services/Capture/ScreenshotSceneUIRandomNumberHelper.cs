namespace Tamberlow.Game.Services;

/// <summary>Fills a counter of a screenshot scene with a made-up number.</summary>
public sealed class ScreenshotSceneUIRandomNumberHelper : Component, ICaptureTool
{
    public int MaxNumber;
    public bool ShowBothMinAndMaxNumber = true;
    public string Prefix = "";

    protected override void OnEnable()
    {
        var number = $"{Prefix}{Rng.Range(0, MaxNumber)}";
        SceneObject.Require<Text>().Value = ShowBothMinAndMaxNumber ? $"{number}/{MaxNumber}" : number;
    }
}
