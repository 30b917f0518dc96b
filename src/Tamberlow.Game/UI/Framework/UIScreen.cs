namespace Tamberlow.Game.UI;

/// <summary>The screens. Each name is also that of the screen's object under the canvas.</summary>
public enum UIScreen
{
    MainMenu,
    GameHUD,
    GameOver,
    GameModes,
    RoundOver,
    Controls,
    Skins,
    Prizes,
    Shop,
    Options,
    WorldSelection,
    LevelSelection,
    StoryIntro,
    GameDifficulty,
    GauntletComplete,
    None,
}
