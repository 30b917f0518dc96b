namespace Tamberlow.Engine.Assets;

/// <summary>One member and the value that a content file gives it.</summary>
internal readonly record struct Assignment(Member Member, ValueMaker Make)
{
    public static void ApplyAll(Assignment[] assignments, object owner, SceneObject[] objects)
    {
        foreach (var (member, make) in assignments)
            member.Set(owner, make(objects));
    }
}
