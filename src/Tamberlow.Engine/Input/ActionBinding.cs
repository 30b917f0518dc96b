namespace Tamberlow.Engine.Input;

/// <summary>The keys, buttons and stick that drive one named action. The negative ones drive it towards -1.</summary>
public sealed class ActionBinding
{
    public Key[] Keys = [];
    public Key[] NegativeKeys = [];
    public PadButton[] Buttons = [];
    public PadButton[] NegativeButtons = [];
    public PadAxis[] Axes = [];
}
