namespace Tamberlow.Game.Entities;

/// <summary>The hero seen from above, in the village and the outro; the differences lie in his parts.</summary>
public class PlayerTopDownEntity : PlayerEntity;
