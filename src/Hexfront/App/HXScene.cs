using Hexfront.Online.Service;
using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>The base of the scene controllers. All but the start-up scene find the data folder ready.</summary>
public class HXScene : Scene
{
    protected static AppManager App => AppManager.Instance;

    protected static HXManager Storage => HXManager.Instance;

    protected static BCConfig Online => BCConfig.Instance;

    protected static HXAudioManager Audio => HXAudioManager.Instance;
}
