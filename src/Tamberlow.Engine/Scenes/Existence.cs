using System.Diagnostics.CodeAnalysis;

namespace Tamberlow.Engine.Scenes;

/// <summary>The one way to ask whether a kept reference still leads to something in the scene.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
