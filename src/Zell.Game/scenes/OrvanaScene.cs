using System.Collections;
using Zell.Engine.Scripting;
using Zell.Engine.UI;

namespace Zell;

/// <summary>The platform splash: shows the platform's logo for a second, then fades to the studio splash.</summary>
public sealed class OrvanaScene : GenericScene
{
    public const string STUDIO_SPLASH_SCENE = "Kestrelfen";
    public const float LOGO_TIME = 1f;
    public const float FADE_TIME = 1f;

    public Image? orvanaLogo;

    protected override void Awake()
    {
        ignoresOrvana = true;
        base.Awake();
    }

    public override IEnumerator StartScript()
    {
        Runtime.Scenes.SetActiveScene(Owner.Scene);
        yield return Wait.RealSeconds(LOGO_TIME);
        StartTransOut(STUDIO_SPLASH_SCENE, FADE_TIME);
    }
}
