using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Table.Screen;

/// <summary>The wild-tile indicator (laizi: wild tile): one place per tile, face up for each named wild tile.</summary>
public class uiLaizi : Component
{
    public Majiang[] laizi = [];

    private static uiLaizi? self;

    public static uiLaizi? Self => self;

    protected override void OnCreate()
    {
        if (laizi.Length == 0) laizi = ScreenTiles.Under(Node.Find("tiles"));
    }

    protected override void OnFirstFrame()
    {
        self ??= this;
        Init();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    public void Init() => Node.SetActive(false);

    /// <summary>Shows the indicator; the type is not used.</summary>
    public void Show(List<byte>? plis, int type)
    {
        Node.SetActive(true);
        if (plis is null) return;
        for (int i = 0; i < laizi.Length; i++)
        {
            var t = laizi[i];
            t.Visible = true;
            t.PaiVal = i < plis.Count ? plis[i] : (byte)0;
            t.TurnRound = i >= plis.Count;
        }
    }
}
