namespace Tamberlow.Game.Entities;

/// <summary>The top-down hero only runs and stands.</summary>
public class PlayerTopDownEntityView : PlayerEntityView
{
    public override void SetNormalAnimation()
    {
        if (Movement.InputMoveX != 0 || Movement.InputMoveY != 0)
            PlayLeaning(Run);
        else
            PlayUpright(Idle);
    }
}
