namespace Tamberlow.Pilot.Model;

/// <summary>What, other than the controls, has acted on the hero in a step.</summary>
internal enum Fate : byte
{
    None,

    /// <summary>A spring or a portal has sent him on.</summary>
    Flung,

    /// <summary>He has touched the way out.</summary>
    Gone,
    Hurt,
    Dead,
}
