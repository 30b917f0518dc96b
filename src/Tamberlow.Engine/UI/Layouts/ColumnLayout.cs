namespace Tamberlow.Engine.UI;

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout : StackLayout
{
    private protected override int Along => 1;
}
