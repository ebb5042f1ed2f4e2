namespace Hexfront.Ui;

/// <summary>The orders of the canvases, from back to front.</summary>
public static class Layers
{
    public const int Backdrop = -10;
    public const int Menu = 0;
    public const int Showpiece = 40;
    public const int Credits = 50;
    public const int Dialogue = 60;
    public const int Popup = 70;
    public const int Alert = 80;
    public const int SceneChange = 85;
    public const int Debug = 90;
}
