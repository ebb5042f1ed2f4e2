namespace Hexfront.App;

/// <summary>The base of the scene controllers.</summary>
public class HXScene : Scene
{
    protected static AppManager App => AppManager.Instance;
}
