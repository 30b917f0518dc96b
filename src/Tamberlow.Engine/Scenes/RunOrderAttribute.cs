namespace Tamberlow.Engine.Scenes;

/// <summary>Moves a component class within each per-frame phase: lower runs earlier, and the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
