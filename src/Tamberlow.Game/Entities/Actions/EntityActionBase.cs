namespace Tamberlow.Game.Entities;

/// <summary>One thing done for a host entity, when it dies or when it uses an ability.</summary>
public abstract class EntityActionBase : Component
{
    /// <summary>A designer's note.</summary>
    public string? Description;

    public abstract void DoAction(SimpleEntity? host);

    /// <summary>Done as an ability of the host; an action that hurts does so with the ability's power.</summary>
    public virtual void DoAction(SimpleEntity? host, EntityAbilityBase ability) => DoAction(host);
}
