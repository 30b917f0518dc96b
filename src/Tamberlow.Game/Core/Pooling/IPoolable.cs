namespace Tamberlow.Game.Core;

/// <summary>A component that resets itself whenever the pool hands its object out, new or reused.</summary>
public interface IPoolable
{
    void OnGetFromPoolBeforeCallback();
}
