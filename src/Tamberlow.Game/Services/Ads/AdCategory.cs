namespace Tamberlow.Game.Services;

/// <summary>What an ad is watched for.</summary>
public enum AdCategory
{
    revive,
    levelskip,
    hint,
    statboost,
    speedupgame,
    extraability,
    multiplyreward,
    directcoinunlock,
    featureunlock,
    cosmetic,
    mysteryreward,
}
