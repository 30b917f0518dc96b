namespace Tamberlow.Engine.Assets;

/// <summary>Makes a bound value for one instance of a template, given that instance's objects in plan order.</summary>
internal delegate object? ValueMaker(SceneObject[] objects);
