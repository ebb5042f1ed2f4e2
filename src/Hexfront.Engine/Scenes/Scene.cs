namespace Hexfront.Engine.Scenes;

/// <summary>The root of one screen's nodes. It is destroyed, with all below it, when another scene loads.</summary>
public class Scene : Node;
