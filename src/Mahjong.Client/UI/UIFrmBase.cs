using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.UI;

/// <summary>
/// Base of every screen and dialog. A frame draws in its layer's band of panel depths, may want the one modal
/// blocker under it, and fires one-shot notifications when it has been shown or hidden.
/// </summary>
public class UIFrmBase : Component
{
    /// <summary>First panel depth of each band; the band of a layer is given by <see cref="BandOf"/>.</summary>
    private static readonly int[] FirstDepth = [0, 200, 400, 600, 800, 1000];

    /// <summary>Virtual screen in UI units; the screen fit overwrites them.</summary>
    public static int normalScreenWidth = 854, normalScreenHeight = 480;

    /// <summary>Every frame that has run <see cref="Init"/>, in the order of their first set-up.</summary>
    public static readonly List<UIFrmBase> AllFrmArr = [];

    /// <summary>The modal blocker's panel; none until a frame that wants it is first shown.</summary>
    public static Panel? backImg;

    /// <summary>The node of the frame that owns the blocker now.</summary>
    public static Node? backObj;

    /// <summary>Next free panel depth of each band.</summary>
    public static readonly int[] depthArr = (int[])FirstDepth.Clone();

    /// <summary>The frame's layer; a template may set another.</summary>
    public UILayer uilayer = UILayer.Game;

    /// <summary>The panel on the frame's root node.</summary>
    public Panel? panel;

    public Node? objSelf, tranSelf;

    /// <summary>Show or hide in progress: 0 idle, 1 showing, 2 hiding ("animation state").</summary>
    protected byte anistate;

    /// <summary>Whether the frame wants the modal blocker under it.</summary>
    public bool haveBackCollider = true;

    protected bool haveInit;

    private UIFrmDone? onShow, onHide;

    /// <summary>One-shot: runs once at the end of the next show.</summary>
    public event UIFrmDone eventFrmShow { add => onShow += value; remove => onShow -= value; }

    /// <summary>One-shot: runs once at the end of the next hide, while the frame is still active.</summary>
    public event UIFrmDone eventFrmHide { add => onHide += value; remove => onHide -= value; }

    public bool Visible => !IsDestroyed && Node.ActiveSelf;

    public static int BandOf(UILayer layer) => layer switch
    {
        UILayer.BackGround => 0,
        UILayer.None => 1,
        UILayer.Game => 2,
        UILayer.Oper => 3,
        UILayer.MsgBox => 4,
        UILayer.OptTop => 5,
        _ => 0,
    };

    /// <summary>Forgets all frames and depths (a new UI root, or a test).</summary>
    public static void ResetAll()
    {
        AllFrmArr.Clear();
        backImg = null;
        backObj = null;
        FirstDepth.CopyTo(depthArr, 0);
        normalScreenWidth = 854;
        normalScreenHeight = 480;
    }

    /// <summary>Places the frame under <paramref name="root"/> and sets it up.</summary>
    public void SetParent(Node root)
    {
        Node.SetParent(root);
        Node.LocalPosition = default;
        Node.LocalScale = System.Numerics.Vector3.One;
        tranSelf = Node;
        Init();
    }

    /// <summary>One-time set-up: depths from the layer's band, registration, then hidden.</summary>
    protected virtual void Init()
    {
        if (haveInit)
        {
            return;
        }

        haveInit = true;
        objSelf = tranSelf = Node;
        int band = BandOf(uilayer);
        panel = Node.GetComponent<Panel>();
        if (panel is not null)
        {
            panel.Depth = depthArr[band]++;
        }

        foreach (var nested in NestedPanels(Node))
        {
            nested.Depth = depthArr[band]++;
        }

        depthArr[band]++;
        if (!AllFrmArr.Contains(this))
        {
            AllFrmArr.Add(this);
        }

        Node.SetActive(false);
    }

    // Depth first, skipping the panel of any node that carries a frame of its own, but walking its children.
    private static IEnumerable<Panel> NestedPanels(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Panel>() is { } p && child.GetComponent<UIFrmBase>() is null)
            {
                yield return p;
            }

            foreach (var deeper in NestedPanels(child))
            {
                yield return deeper;
            }
        }
    }

    public virtual void Show()
    {
        if (Visible || anistate == 1)
        {
            return;
        }

        anistate = 1;
        if (haveBackCollider)
        {
            ClaimBlocker();
        }

        if (uilayer != UILayer.None)
        {
            foreach (var other in AllFrmArr.ToArray())
            {
                if (other != this && !other.IsDestroyed && other.uilayer == uilayer)
                {
                    other.Hide();
                }
            }
        }

        Node.SetActive(true);
        showDone();
    }

    public virtual void Hide()
    {
        if (!Visible || anistate == 2)
        {
            return;
        }

        anistate = 2;
        if (haveBackCollider && backObj == Node)
        {
            PassBlockerOn();
        }

        hideDone();
    }

    /// <summary>Does nothing; no frame overrides it.</summary>
    public virtual void DestroySelf()
    {
    }

    protected virtual void hideDone()
    {
        anistate = 0;
        var handlers = onHide;
        onHide = null;
        handlers?.Invoke();
        if (!IsDestroyed)
        {
            Node.SetActive(false);
        }
    }

    protected virtual void showDone()
    {
        anistate = 0;
        var handlers = onShow;
        onShow = null;
        handlers?.Invoke();
    }

    private void ClaimBlocker()
    {
        if (backImg is null || backImg.IsDestroyed)
        {
            backImg = BuildBlocker(Node.Parent);
        }

        if (backImg is null)
        {
            return;
        }

        backObj = Node;
        backImg.Node.SetActive(true);
        backImg.Depth = (panel?.Depth ?? 0) - 1;
    }

    private void PassBlockerOn()
    {
        AllFrmArr.Sort((a, b) => (b.panel?.Depth ?? 0).CompareTo(a.panel?.Depth ?? 0));
        var next = AllFrmArr.FirstOrDefault(f => !f.IsDestroyed && f.Visible && f != this && f.haveBackCollider);
        if (backImg is null || backImg.IsDestroyed)
        {
            return;
        }

        if (next is null)
        {
            backObj = null;
            backImg.Node.SetActive(false);
            return;
        }

        backObj = next.Node;
        backImg.Depth = (next.panel?.Depth ?? 0) - 1;
    }

    private static Panel? BuildBlocker(Node? container)
    {
        var node = Engine.Templates.Templates.TryInstantiate("UIPrefabs/backCollider", container);
        if (node is null)
        {
            Log.Error("UIFrmBase.BuildBlocker: no blocker template");
            return null;
        }

        node.LocalPosition = default;
        node.LocalScale = System.Numerics.Vector3.One;
        var size = new System.Numerics.Vector2(normalScreenWidth + 5, normalScreenHeight + 5);
        if (node.Find("backCollider") is { } veil)
        {
            if (veil.GetComponent<Widget>() is { } sprite)
            {
                sprite.Size = size;
            }

            if (veil.GetComponent<BoxCollider>() is { } box)
            {
                box.Size = new(size.X, size.Y, 0);
            }
        }

        if (node.Find("backBlurTexture")?.GetComponent<Widget>() is { } blur)
        {
            blur.Size = size;
        }

        return node.GetComponent<Panel>();
    }
}
