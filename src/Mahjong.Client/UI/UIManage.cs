using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>
/// The UI root: builds each frame once from its template and finds it again by class, fits the UI to the screen,
/// and turns the session's events into screens ("UI manage").
/// </summary>
public partial class UIManage : Component
{
    public const float MaxAspectRadio = 2.4f, MinAspectRadio = 1.08f, StandardAspectRadio = 1.778f;
    public const int MaxFixHeight = 720, MinFixHeight = 480;

    private static UIManage? self;

    private readonly Dictionary<string, UIFrmBase> dicFrmArr = new(StringComparer.Ordinal);

    private int currScene;

    /// <summary>The container of every frame; set in the scene.</summary>
    public Node? root;

    /// <summary>The server's forced disconnect (2/2) arrived.</summary>
    public bool IsRecv2_2;

    public static UIManage? Self => self is { IsDestroyed: false } ? self : null;

    /// <summary>0 while the hall is shown, 1 while the table is.</summary>
    public int CurrScene => currScene;

    public static float CurrentAspectRadio { get; private set; }

    /// <summary>Narrower than 16:9 by the fit's rule; an exact 16:9 screen counts as a pad.</summary>
    public static bool IsPad { get; private set; }

    /// <summary>0 at 16:9 and wider, rising to 1 at 1.08 and narrower.</summary>
    public static float LerpAspectRadio { get; private set; }

    /// <summary>The hall text table, never null.</summary>
    public static ConstChinese Texts => ConstString.Constring ?? new ConstChinese();

    protected override void OnCreate()
    {
        if (self is null || self.IsDestroyed)
        {
            self = this;
        }

        StartupTimes.Mark("UI root created");
        UIFrmBase.ResetAll();
        FitScreen(UIRoot.PixelWidth, UIRoot.PixelHeight, Node.GetComponent<UIRoot>());
        GameString.Init();
        GetFrm<UIFrmBG>()?.Show(true);
        Subscribe();
        LinkSession();
        currScene = 0;
        ScreenWalk.AttachIfAsked(Node);
        StartupTimes.Mark("UI root ready");
    }

    /// <summary>The screen fit: aspect, pad test, UI height and the virtual screen size.</summary>
    public static (int Width, int Height) FitScreen(int pixelWidth, int pixelHeight, UIRoot? uiRoot)
    {
        CurrentAspectRadio = pixelWidth / (float)pixelHeight;
        IsPad = CurrentAspectRadio < StandardAspectRadio;
        LerpAspectRadio = IsPad
            ? Math.Clamp((CurrentAspectRadio - StandardAspectRadio) / (MinAspectRadio - StandardAspectRadio), 0f, 1f)
            : 0f;
        int height = IsPad ? (int)(MinFixHeight + (MaxFixHeight - MinFixHeight) * LerpAspectRadio) : MinFixHeight;
        if (uiRoot is not null)
        {
            uiRoot.ReferenceHeight = height;
        }

        UIFrmBase.normalScreenHeight = height;
        UIFrmBase.normalScreenWidth = (int)(CurrentAspectRadio * height) + 1;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "UIManage cur={0},isPad={1},lerp={2},width={3},height={4}",
            CurrentAspectRadio, IsPad, LerpAspectRadio, UIFrmBase.normalScreenWidth, height));
        return (UIFrmBase.normalScreenWidth, height);
    }

    /// <summary>The one frame of class T, built hidden from "UIPrefabs/" + the class name on first use.</summary>
    public T? GetFrm<T>() where T : UIFrmBase => GetFrm(typeof(T)) as T;

    public UIFrmBase? GetFrm(Type type)
    {
        string name = type.Name;
        if (dicFrmArr.TryGetValue(name, out var frm) && !frm.IsDestroyed)
        {
            return frm;
        }

        var node = Engine.Templates.Templates.TryInstantiate("UIPrefabs/" + name, root ?? Node);
        var built = node?.GetComponentsInChildren<UIFrmBase>().FirstOrDefault(f => f.GetType() == type);
        if (built is null)
        {
            Log.Error("UIManage.GetFrm: no template for " + name);
            node?.Destroy();
            return null;
        }

        built.SetParent(root ?? Node);
        dicFrmArr[name] = built;
        return built;
    }

    /// <summary>The frame of a class known only by name (lobby frames); null when there is no such class.</summary>
    public UIFrmBase? GetFrmByName(string className)
    {
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name?.StartsWith("Mahjong.", StringComparison.Ordinal) == true)
            .SelectMany(SafeTypes)
            .FirstOrDefault(t => t.Name == className && typeof(UIFrmBase).IsAssignableFrom(t));
        if (type is null)
        {
            Log.Error("UIManage.GetFrmByName: no frame class " + className);
            return null;
        }

        return GetFrm(type);
    }

    private static IEnumerable<Type> SafeTypes(System.Reflection.Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    /// <summary>-1 never built or destroyed, 1 visible, 0 hidden.</summary>
    public int GetFrmState<T>() where T : UIFrmBase =>
        dicFrmArr.TryGetValue(typeof(T).Name, out var frm) && !frm.IsDestroyed ? (frm.Visible ? 1 : 0) : -1;

    /// <summary>Deactivates every visible frame at once; no hidden notification fires.</summary>
    public void HideAll()
    {
        foreach (var frm in dicFrmArr.Values)
        {
            if (!frm.IsDestroyed && frm.Visible)
            {
                frm.Node.SetActive(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        Mahjong.Engine.Services.Browser.NotOpened -= Browser_NotOpened;
        if (self == this)
        {
            self = null;
        }
    }
}
