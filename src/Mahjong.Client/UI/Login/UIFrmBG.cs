/*
 * Shows the background pictures and the logo, which the login forms and the hall share. Init
 * stretches the pictures to the screen once and looks up the two effect nodes under the logo.
 * Show(bool) then picks the scene: it puts the logo back to its home position, turns the pictures
 * on or off by index and switches the effects off. LogoSlide and LogoReset move the logo between
 * two fixed positions and share logoTween, so that a slide still under way is stopped before the
 * logo is placed again.
 */
using System.Globalization;
using System.Numerics;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>The background: the login scene with the logo, or the hall scene, stretched to the screen.</summary>
public class UIFrmBG : UIFrmBase
{
    /// <summary>
    /// Vertical stretch on a pad when LerpAspectRadio is 1. Values between blend from 1: at 0.5 the
    /// scale is 1 + 0.12 * 0.5 = 1.06.
    /// </summary>
    public const float PadScale = 1.12f;
    private static readonly Vector2 LogoHome = new(0, 55.64f), LogoAside = new(-220.8f, 9.6f);

    /// <summary>Index 0 the login background, 1 the hall background.</summary>
    public Widget[] bgTexture = [];

    public Node? logo;
    private Tween? logoTween;
    private Node? eff1, eff2;

    protected override void Init()
    {
        base.Init();
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        OnScreenResize();
        eff1 = logo?.FindInSubtree("eff1");
        eff2 = logo?.FindInSubtree("eff2");
    }

    private void OnScreenResize()
    {
        float scaleY = UIManage.IsPad ? 1 + (PadScale - 1) * UIManage.LerpAspectRadio : 1;
        foreach (var item in bgTexture)
        {
            float ar = ArtAspect(item);
            // Off a pad the width follows the picture's own proportions but never falls below the
            // screen width. With a screen of 1280 by 720, a 2:1 picture becomes 1440 wide and a
            // square one 1280, each plus 5.
            int width = (UIManage.IsPad ? normalScreenWidth : Math.Max((int)(ar * normalScreenHeight), normalScreenWidth)) + 5;
            int height = normalScreenHeight + 5;
            item.Size = new Vector2(width, height);
            item.Node.LocalScale = new Vector3(1, scaleY, 1);
            Log.Warning("UIFrmBg.OnScreenResize: item=" + item.Node.Name + string.Format(CultureInfo.InvariantCulture,
                ",ar={0},w={1},h={2},localScale={3}", ar, width, height, item.Node.LocalScale));
        }
    }

    /// <summary>
    /// A widget without a picture falls back to its own size, and a height of 0 gives 1 instead of
    /// a division by zero.
    /// </summary>
    private static float ArtAspect(Widget w) => w switch
    {
        UITexture { Picture: { } p } => p.Width / (float)p.Height,
        Sprite { Art: { } art } => art.Width / art.Height,
        _ => w.Height > 0 ? w.Width / w.Height : 1,
    };

    /// <summary>True: the login background and the logo; false: the hall background.</summary>
    public void Show(bool showlg)
    {
        base.Show();
        LogoReset();
        logo?.SetActive(showlg);
        for (int i = 0; i < bgTexture.Length; i++)
        {
            bgTexture[i].Node.SetActive(i == 0 ? showlg : !showlg);
        }

        EffectsOff();
    }

    public override void Show() => Show(false);

    public override void Hide()
    {
        base.Hide();
        EffectsOff();
    }

    private void EffectsOff()
    {
        eff1?.SetActive(false);
        eff2?.SetActive(false);
    }

    public void LogoReset()
    {
        // A running slide would go on moving the logo after it was put home, so it is stopped
        // first.
        if (logoTween is { IsRunning: true })
        {
            logoTween.Stop();
        }

        if (logo is not null)
        {
            logo.LocalPosition = new Vector3(LogoHome, logo.LocalPosition.Z);
        }
    }

    public void LogoSlide()
    {
        // Starting from home makes a repeated call replay the same slide rather than run two
        // tweens on one node.
        LogoReset();
        if (logo is not null)
        {
            logoTween = Tween.Position(logo, new Vector3(LogoAside, logo.LocalPosition.Z), 0.2f);
        }
    }
}
