/*
 * Plays out the result of a versus round in timed steps. OnScreenShown sets the starting state,
 * with transparent panels and hidden buttons, and OnScreenShownCoroutine then reads the round's
 * result from the game mode and chooses a reveal. RevealWin brings up the winner before the loser,
 * while RevealDraw brings up both together. The total of rounds and then the buttons follow
 * whichever reveal ran.
 */
namespace Tamberlow.Game.UI;

/// <summary>Reveals the result of a versus round between two fighters. No flow state shows it.</summary>
public sealed class UIRoundOver : UIScreenBase<UIRoundOver>
{
    private const int FirstFighterWon = 1;
    private const int SecondFighterWon = 2;
    private const float Suspense = 1.2f;
    private const float WinnerPause = 1f;
    private const float RevealStep = 0.6f;
    private const int DrawFontSize = 22;
    private static readonly Color WinnerColor = new(0.5f, 0.8f, 0);
    private static readonly Color LoserColor = new(0.9f, 0.4f, 0.1f);

    public required SceneObject ButtonContainer;
    public Text? HeaderText;
    public required Text TotalRoundsWonText;
    public Text? NextRoundButtonText;
    public required CanvasGroup Player1CanvasGroup;
    public required Text Player1Score;
    public required Image Player1Image;
    public required Text Player1VictoryText;
    public required Image NpcImage;
    public required CanvasGroup Player2CanvasGroup;
    public required Text Player2Score;
    public required Text Player2VictoryText;
    public required CanvasGroup TotalRoundsWonCanvasGroup;

    public override void OnScreenShown()
    {
        base.OnScreenShown();
        // Exactly one of these two pictures is active: the NPC's in single player, player 1's
        // otherwise.
        Player1Image.SceneObject.SetActive(!GameManager.Me.IsSinglePlayer);
        NpcImage.SceneObject.SetActive(GameManager.Me.IsSinglePlayer);
        // The buttons come back only in the coroutine's last step, so they cannot be clicked in
        // the middle of a reveal.
        ButtonContainer.SetActive(false);
        TotalRoundsWonText.Value = "1";
        Player1Score.Value = Player2Score.Value = Words.Of("versus_score", 0);
        Player1VictoryText.Value = Player2VictoryText.Value = Words.Of("versus_draw");
        Player1CanvasGroup.Alpha = Player2CanvasGroup.Alpha = TotalRoundsWonCanvasGroup.Alpha = 0;
    }

    public override IEnumerator<Wait> OnScreenShownCoroutine()
    {
        yield return UIManager.Me.StartRoutine(base.OnScreenShownCoroutine());
        var first = new Fighter(Player1CanvasGroup, Player1VictoryText);
        var second = new Fighter(Player2CanvasGroup, Player2VictoryText);
        // The result is read here, but both reveals are iterators, so no sound, colour or effect
        // in them happens until StartRoutine runs the chosen one after the suspense. A state of 2
        // passes the second fighter as the winner, and any value other than 1 or 2 counts as a
        // draw.
        var reveal = GameManager.Me.GameModeStory.GetRoundWinState() switch
        {
            FirstFighterWon => RevealWin(first, second),
            SecondFighterWon => RevealWin(second, first),
            _ => RevealDraw(),
        };
        yield return Wait.RealSeconds(Suspense);
        yield return UIManager.Me.StartRoutine(reveal);
        // Besides the fades, a win waits 1.2 + 1 + 0.6 + 0.6 = 3.4 seconds before the buttons
        // appear, and a draw 2.4, as it has no winner's pause.
        yield return Wait.RealSeconds(RevealStep);
        yield return FadeIn(TotalRoundsWonCanvasGroup);
        yield return Wait.RealSeconds(RevealStep);
        ButtonContainer.SetActive(true);
    }

    public void OnNextRoundButtonClicked() => GameStateTransitionsManager.Me.RoundOverNextRoundButtonClicked();

    public void HomeButtonClicked() => GameStateTransitionsManager.Me.GameOverHomeButtonClicked();

    private static Routine FadeIn(CanvasGroup group) => UIManager.Me.StartRoutine(Tween.FadeInEvenly(group));

    private static IEnumerator<Wait> RevealWin(Fighter winner, Fighter loser)
    {
        winner.Verdict.Color = WinnerColor;
        loser.Verdict.Color = LoserColor;
        Utils.PlaySfx("PlayerWon");
        Utils.PlayVfx(C.VFX_UI_EXPLOSION, winner.Verdict.Position);
        // The winner's panel object needs this component, whichever side won, so both panels must
        // carry one.
        winner.Panel.SceneObject.Require<UIElementScalePingPong>().EnableScaling = true;
        yield return FadeIn(winner.Panel);
        yield return Wait.RealSeconds(WinnerPause);
        Utils.PlaySfx("PlayerLost");
        Utils.PlayVfx(C.VFX_UI_SMOKE_CRATE, loser.Verdict.Position);
        yield return FadeIn(loser.Panel);
    }

    private IEnumerator<Wait> RevealDraw()
    {
        Player1VictoryText.Color = Player2VictoryText.Color = Color.White;
        Player1VictoryText.FontSize = Player2VictoryText.FontSize = DrawFontSize;
        Utils.PlaySfx("Coin");
        // Not yielded, so this fade runs alongside the next one, and only the second is waited
        // for.
        FadeIn(Player1CanvasGroup);
        yield return FadeIn(Player2CanvasGroup);
    }

    /// <summary>
    /// Keeps a side's panel and verdict together, so that RevealWin serves either outcome by
    /// swapping its arguments.
    /// </summary>
    private readonly record struct Fighter(CanvasGroup Panel, Text Verdict);
}
