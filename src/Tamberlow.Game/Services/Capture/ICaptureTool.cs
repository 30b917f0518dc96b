namespace Tamberlow.Game.Services;

/// <summary>Marks a component that stages a picture, and so runs in the workbench without the game round it.</summary>
public interface ICaptureTool;
