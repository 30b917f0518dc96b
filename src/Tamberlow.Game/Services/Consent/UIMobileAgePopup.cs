namespace Tamberlow.Game.Services;

/// <summary>Asks the player's age on the very first start. Children get no social links and no targeted ads.</summary>
public sealed class UIMobileAgePopup : Component
{
    private const string AGE_UNSET_TEXT = "...";
    private const string ButtonSound = "ButtonPressed";
    private const int FirstAgeOverChildhood = 14;
    private const int OldestAgeShown = 65;
    private const int AgeFontSize = 24;
    private const int PromptFontSize = 10;
    private const float OpeningDelay = 0.1f;
    private const float SliderSoundInterval = 0.06f;

    public required SceneObject PopupContainerGo;
    public required Slider Slider;
    public required Text AgeText;
    public required UITransformScaleAnimateCoroutine AgeTextScaleAnimator;
    public required SceneObject ButtonOkGo;
    public required Button ButtonOk;

    private float lastSliderSoundPlayed;

    public static UIMobileAgePopup Me { get; private set; } = null!;

    public static bool IsChildOnMobile => Me is not { IsChild: false };

    /// <summary>Whether an age is known and the popup has closed.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The age shown or stored; 0 when none has been chosen.</summary>
    public int SelectedAge { get; private set; }

    public bool IsChild => SelectedAge < FirstAgeOverChildhood;

    public void OnSliderValueChanged(float value)
    {
        if (Clock.RealTime - lastSliderSoundPlayed > SliderSoundInterval)
        {
            Utils.PlaySfx("TextType");
            lastSliderSoundPlayed = Clock.RealTime;
        }

        SelectedAge = (int)value;
        AgeText.FontSize = AgeFontSize;
        AgeText.Value = SelectedAge switch
        {
            <= 0 => AGE_UNSET_TEXT,
            >= OldestAgeShown => "65+",
            _ => $"{SelectedAge}",
        };
    }

    public void ButtonOkClicked()
    {
        Utils.PlaySfx(ButtonSound);
        if (SelectedAge <= 0)
        {
            AgeText.FontSize = PromptFontSize;
            AgeText.Value = "Choose your Age";
            AgeTextScaleAnimator.AnimateScale();
            return;
        }

        Device.Preferences.SetInt(C.PLAYER_PREFS_SELECTED_AGE, SelectedAge);
        Device.Preferences.Save();
        ClosePopup();
        Utils.ConsoleLog($"Selected Age: {SelectedAge}");
    }

    public void ButtonPrivacyPolicyClicked() => UIPrivacyPolicyPopup.Me.ShowPopup();

    public void ClosePopup()
    {
        IsReady = true;
        SceneObject.SetActive(false);
    }

    protected override void OnCreate() => Me = this;

    // The slider's ends are the ages that can be chosen; a stored age beyond them was not chosen here.
    private int StoredAge()
    {
        var stored = Device.Preferences.GetInt(C.PLAYER_PREFS_SELECTED_AGE, 0);
        var age = stored < 0 ? 0 : Math.Min(stored, (int)Slider.Max);
        if (age != stored)
            Utils.ConsoleLogError($"UIMobileAgePopup: Stored age {stored} is out of range; now {age}");
        return age;
    }

    protected override void OnStart() => StartRoutine(Open());

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Seconds(OpeningDelay);
        SelectedAge = StoredAge();
        if (SelectedAge > 0)
        {
            ClosePopup();
            yield break;
        }

        PopupContainerGo.SetActive(true);
        Slider.Value = 0;
        AgeText.Value = AGE_UNSET_TEXT;
        Slider.Changed += OnSliderValueChanged;

        // Without a mouse the slider is where the player stands, so confirming there is pressing OK.
        Slider.Submitted += ButtonOkClicked;
        Slider.Select();
        Utils.PlaySfx(ButtonSound);
    }
}
