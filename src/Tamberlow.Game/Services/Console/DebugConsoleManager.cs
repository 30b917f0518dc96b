using System.Text;

namespace Tamberlow.Game.Services;

/// <summary>The developers' hidden console: the game's log, a command line and a page of buttons.</summary>
public sealed partial class DebugConsoleManager : Component, IBackKeyHandler
{
    public required Text ConsoleText;
    public required TextField InputText;
    public required SceneObject ContainerGo;
    public required SceneObject ConsoleContainerGo;
    public required SceneObject DebugButtonsContainerGo;
    public required DebugLogView LogView;

    private const int MaxLogLength = 400_000;
    private const int KeptLogLength = 300_000;

    private readonly StringBuilder sb = new();
    private Key[] secretPass = [];
    private int secretPassIndex;
    private bool secretPassEntered;
    private bool firstShown;

    public static DebugConsoleManager? Me { get; private set; }

    /// <summary>Whether ordinary log lines are kept, which they are once the console has been shown.</summary>
    public bool IsEnabled => firstShown;

    public string LogText => sb.ToString();

    /// <summary>The keys that, typed in order, unlock the console: those of the setting's letters and digits.</summary>
    public IReadOnlyList<Key> UnlockKeys => secretPass;

    public void Initialize()
    {
        if (DataFunctionsManager.Me.DebugConsoleOn)
            firstShown = secretPassEntered = true;
    }

    public void Show(bool show)
    {
        firstShown |= show;
        ContainerGo.SetActive(show);
        if (show)
            ShowConsoleContainer(true);
    }

    public void Toggle() => Show(!ContainerGo.ActiveSelf);

    public void AppendText(string? text, bool force)
    {
        if (firstShown || force)
            AppendLine(string.IsNullOrEmpty(text) ? "null|empty" : text);
    }

    public void AppendTextError(string? text)
    {
        Log.Error(text ?? "");
        AppendLine(text);
    }

    public void ClearConsoleText()
    {
        sb.Clear();
        LogView.Show(sb, ConsoleText);
    }

    public void ShowConsoleContainer(bool show)
    {
        ConsoleContainerGo.SetActive(show);
        DebugButtonsContainerGo.SetActive(!show);

        // While the command line has the keyboard, the keys do not reach the hero.
        if (show && InputText.IsLive)
            InputText.BeginEditing();
    }

    public void ShowDebugButtonsContainer(bool show) => ShowConsoleContainer(!show);

    public void ButtonClearClicked() => ClearConsoleText();

    public void ButtonShowDebugButtonsContainerClicked() => ShowDebugButtonsContainer(true);

    public void ButtonShowConsoleContainerClicked() => ShowConsoleContainer(true);

    public void ButtonCloseClicked() => Show(false);

    public bool IsOpen => ContainerGo.ActiveSelf;

    public void OnBackKey() => Show(false);

    public void OnCommandEntered()
    {
        CommandEntered(InputText.Value);
        InputText.Value = "";
    }

    public void SelectInputField() { }

    protected override void OnCreate()
    {
        Me = this;
        secretPass = [.. Device.Settings.ConsoleKeys.Where(char.IsAsciiLetterOrDigit).Select(KeyOf)];
        ClearConsoleText();
    }

    protected override void OnUpdate()
    {
        // The back key closes it as it closes any popup in front, through the flow.
        if (!secretPassEntered)
            WatchForSecretPass();
        else if (!ContainerGo.ActiveSelf && Keyboard.Pressed(Key.I))
            Show(true);
    }

    private static Key KeyOf(char character) =>
        char.IsAsciiDigit(character) ? Key.D0 + (character - '0') : Key.A + (char.ToLowerInvariant(character) - 'a');

    private void WatchForSecretPass()
    {
        if (!Keyboard.AnyPressed || secretPass.Length == 0)
            return;
        secretPassIndex = Keyboard.Pressed(secretPass[secretPassIndex]) ? secretPassIndex + 1 : 0;
        secretPassEntered = secretPassIndex == secretPass.Length;
    }

    private void AppendLine(string? text)
    {
        sb.Append(text).Append('\n');
        if (sb.Length > MaxLogLength)
            ForgetOldestLines();
    }

    // The log lives in memory, so a session that runs for hours keeps only its latest part.
    private void ForgetOldestLines()
    {
        int cut = sb.Length - KeptLogLength;
        while (sb[cut - 1] != '\n')
            cut++;
        sb.Remove(0, cut);
        LogView.Forget(cut);
    }
}
