namespace Hexfront.App;

/// <summary>A scene without a board of its own whose main camera W, A, S and D still pan, as they do a board's.</summary>
public interface IKeyPannedScene;
