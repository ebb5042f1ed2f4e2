using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>The base of the scene controllers. The data folder has been configured before the first is made.</summary>
public class HXScene : Scene
{
    protected static AppManager App => AppManager.Instance;

    protected static HXManager Storage => HXManager.Instance;

    protected static BCConfig Online => BCConfig.Instance;

    protected static HXAudioManager Audio => HXAudioManager.Instance;
}
