namespace Tamberlow.Engine.Assets;

/// <summary>One component of a template: its class and, once bound, its values.</summary>
internal sealed record ComponentPlan(Type Type, DataMap Fields)
{
    public Assignment[] Assignments { get; set; } = [];
}
