namespace Ombrel.Engine;

/// <summary>Marks what a clone shares with its original instead of copying: meshes, clips, sprites, settings tables.</summary>
public interface IAsset;
