using System.Collections;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>One seat's speech bubble (chatbox item), which hides five seconds after its latest text.</summary>
public class uichatboxItem : Component
{
    private const float ShowSeconds = 5, Beat = 0.5f, Padding = 30;

    public Sprite? backimg;
    public Label? txt;
    public float hideTime;
    public bool flgani;

    protected override void OnCreate() => Node.SetActive(false);

    public void ShowTxt(string text)
    {
        Node.SetActive(true);
        if (txt is not null) txt.Text = text;
        if (backimg is not null && txt is not null) backimg.Height = txt.PrintedSize.Y + Padding;
        hideTime = ShowSeconds;
        // The countdown runs on a host that outlives the bubble, so hiding the bubble never stops it.
        var host = ScreenHall.RoutineHost() ?? UIFrmGameChat.Self as Component ?? this;
        host.StartRoutine(laterHide());
    }

    private IEnumerator laterHide()
    {
        if (flgani) yield break;
        flgani = true;
        while (true)
        {
            if (hideTime <= 0)
            {
                flgani = false;
                if (!Node.IsDestroyed) Node.SetActive(false);
                yield break;
            }

            yield return Wait.Seconds(Beat);
            hideTime -= Beat;
        }
    }
}
