/*
 * Shows what one save slot holds and passes presses on its buttons to callbacks, along with the
 * slot's index. The owner calls Initialize first, then UpdateDisplay whenever the stored data or
 * the current slot may have changed. Deleting runs on a counter that each press raises and that a
 * refresh, a finished delete or a loss of focus sets back to zero. The row itself changes no save
 * data.
 */
namespace Tamberlow.Game.UI;

/// <summary>One row of the save-file list. Deleting takes four presses in a row, counted down on the button.</summary>
public sealed class UISaveSlot : Component
{
    private const int DELETE_CONFIRM_REQUIRED = 4;
    private const string TEXT_PLAYTIME_MINUTES = "playtime_minutes";
    private const string TEXT_PLAYTIME_HOURS = "playtime_hours";

    public required Button SlotButton;
    public required Button DeleteButton;
    public required Button DuplicateButton;
    public required SceneObject CoinsContainerGo;
    public required SceneObject CrownsContainerGo;
    public required SceneObject StarSceneObject;
    public required SceneObject DeleteIcon;
    public required SceneObject DeleteTextBox;
    public required Text DeleteCountText;
    public required Text TitleText;
    public required Text CoinsText;
    public required Text CrownsText;
    public required Text WorldText;
    public Text? PlaytimeText;

    /// <summary>
    /// The callbacks are null until Initialize has run, and until then a press on the row does
    /// nothing.
    /// </summary>
    private Action<int>? onSlotClicked;
    private Action<int>? onDeleteClicked;
    private Action<int>? onDuplicateClicked;
    private int deleteConfirmCount;

    /// <summary>
    /// Counts from zero, while the title shows it plus one, so index 0 reads as slot 1.
    /// </summary>
    public int SlotIndex { get; private set; }

    /// <summary>
    /// Whole minutes decide the text, and the cast drops the remaining seconds. For example, 1500
    /// seconds give 25 and use the minutes text, while 3725 seconds give 62 and use the hours text
    /// with 1 and 2. Anything under a minute uses the hours text with two zeros.
    /// </summary>
    public static string FormatPlaytime(float totalSeconds) => (int)(totalSeconds / 60) switch
    {
        < 1 => Words.Of(TEXT_PLAYTIME_HOURS, 0, 0),
        < 60 and var minutes => Words.Of(TEXT_PLAYTIME_MINUTES, minutes),
        var minutes => Words.Of(TEXT_PLAYTIME_HOURS, minutes / 60, minutes % 60),
    };

    public void Initialize(
        int slotIndex,
        Action<int> onSlotClickedCallback,
        Action<int> onDeleteClickedCallback,
        Action<int> onDuplicateClickedCallback)
    {
        SlotIndex = slotIndex;
        onSlotClicked = onSlotClickedCallback;
        onDeleteClicked = onDeleteClickedCallback;
        onDuplicateClicked = onDuplicateClickedCallback;
    }

    public void UpdateDisplay()
    {
        var hasData = DataManager.Me.SlotHasData(SlotIndex);
        TitleText.Value = $"{SlotIndex + 1}";
        CoinsContainerGo.SetActive(hasData);
        CrownsContainerGo.SetActive(hasData);
        DeleteButton.SceneObject.SetActive(hasData);
        DuplicateButton.SceneObject.SetActive(hasData);
        StarSceneObject.SetActive(SlotIndex == DataManager.Me.GetCurrentSlot());
        // A refresh drops a half-finished delete, so presses counted before it cannot count
        // against data that has since changed.
        ResetDeleteConfirmation();
        if (!hasData)
        {
            // The coin and crown texts keep their old values here, which is fine because their
            // containers were hidden above.
            WorldText.Value = "Empty";
            PlaytimeText?.Value = "";
            return;
        }

        var slot = DataManager.Me.GetSlotData(SlotIndex)!;
        // A save with no coin entry shows the starting coins rather than zero.
        var coins = slot.GetInt(DataFunctionsManager.KEY_NUM_COINS, DataFunctionsManager.StartingCoins, false);
        CoinsText.Value = $"{coins.Value}";
        CrownsText.Value = $"{slot.GetInt(DataFunctionsManager.KEY_NUM_CROWNS, 0, false).Value}";
        WorldText.Value = FurthestProgress(slot);
        PlaytimeText?.Value = FormatPlaytime(slot.GetFloat(DataFunctionsManager.KEY_TOTAL_PLAYTIME_SECONDS, 0).Value);
    }

    public void OnSlotButtonPressed() => onSlotClicked?.Invoke(SlotIndex);

    public void OnDuplicateButtonPressed() => onDuplicateClicked?.Invoke(SlotIndex);

    public void OnDeleteButtonPressed()
    {
        // The first three presses show 3, 2 and 1 left, and the fourth calls the delete callback.
        // The reset after it lets the next delete start from a full count.
        deleteConfirmCount++;
        UpdateDeleteConfirmationUI();
        if (deleteConfirmCount >= DELETE_CONFIRM_REQUIRED)
        {
            onDeleteClicked?.Invoke(SlotIndex);
            ResetDeleteConfirmation();
        }
    }

    public void UpdateDeleteConfirmationUI()
    {
        // False at zero and also at the full count, so the icon is back in place of the text by
        // the time the delete callback runs.
        var isCounting = deleteConfirmCount is > 0 and < DELETE_CONFIRM_REQUIRED;
        DeleteIcon.SetActive(!isCounting);
        DeleteTextBox.SetActive(isCounting);
        DeleteCountText.Value = isCounting ? $"..{DELETE_CONFIRM_REQUIRED - deleteConfirmCount}.." : "";
    }

    public void ResetDeleteConfirmation()
    {
        deleteConfirmCount = 0;
        UpdateDeleteConfirmationUI();
    }

    public void OnDeleteButtonDeselected() => ResetDeleteConfirmation();

    protected override void OnUpdate()
    {
        // Polls the focus each update while a count is running, so moving to another control
        // cancels the delete.
        if (deleteConfirmCount > 0 && Focus.Selected != DeleteButton.SceneObject)
            OnDeleteButtonDeselected();
    }

    /// <summary>
    /// Difficulty outranks world, and world outranks level. Level 2 of world 1 on a harder
    /// difficulty is therefore shown ahead of world 5 on an easier one.
    /// </summary>
    private static string FurthestProgress(GameData slot)
    {
        foreach (var difficulty in GameManager.GameDifficultiesHighToLow)
        {
            for (var world = GameManager.MAX_WORLDS; world >= 1; world--)
            {
                var key = DataFunctionsManager.GetMaxLevelCompletedKey(world, difficulty);
                var level = slot.GetInt(key, 0, false).Value;
                if (level > 0)
                    return Describe(difficulty, world, level);
            }
        }

        // A used slot with no completed level is shown at the first level of the normal story.
        return Describe(GameDifficulty.StoryNormal, 1, 1);
    }

    private static string Describe(GameDifficulty difficulty, int world, int level)
    {
        var label = difficulty == GameDifficulty.UltraHard ? "Ultra" : GameManager.GetDifficultyDescription(difficulty);
        return $"{label} W{world} L{level}";
    }
}
