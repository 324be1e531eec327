using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Framework.Clicks;

namespace Kurunoki.Game.Menu.Omake;

/// <summary>One mouse of the mouse-tapping game: it runs across the play area, and a press carries it spinning onto
/// the plate, where it scores by its kind. Idle mice wait inactive in the game's pool.</summary>
public sealed partial class OmakeMouse : Behaviour
{
    /// <summary>Start x of a run, beyond the edge of the play area.</summary>
    public const float RUN_EDGE_X = 511f;

    public const int RUN_DEPTH_MAX = 256;
    public const int RUN_SECONDS_MIN = 2;
    public const int RUN_SECONDS_MAX = 10;

    public enum DIRECTION
    {
        NONE = 0,

        /// <summary>Starts at the left edge, picture mirrored.</summary>
        LEFT = 1,

        RIGHT = 2,
    }

    /// <summary>The plate the mouse is carried to, in the same parent space as the mice.</summary>
    public Transform? BaitPlate;

    public Transform? ParentRect;

    /// <summary>Height of the current run's start.</summary>
    public int posY = 150;

    public int mouseRank;
    public string damageSpriteTag = "";
    public bool active;
    public bool getAnim;
    public bool isTap;
    public Vector2 moveEndPos;

    /// <summary>By <see cref="DIRECTION"/>: the object's own scale for RIGHT, mirrored for LEFT.</summary>
    public Vector2[] MouseDirectionScale = new Vector2[3];

    public SpriteRenderer? MouseSpriteRenderer;
    public Button? MouseButton;
    public Action<int>? plusScoreAction;
    public Sequence? moveSequence;

    /// <summary>Points by kind: plain 1, pink 3, gold 5.</summary>
    public int[] mouseScore = [0, 1, 3, 5];

    public void Init(Action<int> plusScore)
    {
        plusScoreAction = plusScore;
        var scale = Transform.LocalScale;
        MouseDirectionScale = [Vector2.Zero, new Vector2(-scale.X, scale.Y), new Vector2(scale.X, scale.Y)];
        MouseSpriteRenderer = GameObject.GetComponent<SpriteRenderer>();
        MouseButton = GameObject.GetComponent<Button>();
        if (ParentRect is not null && Transform.Parent != ParentRect)
        {
            Transform.SetParent(ParentRect, worldPositionStays: false);
        }
        MoveEnd();
        MyClickManager.Instance.addEventListenerDown(GameObject, OnTap);
        MouseButton ??= GameObject.GetComponent<Button>();
    }

    /// <summary>Sets the renderer's drawing order.</summary>
    public void ChangeSort(int order)
    {
        if (MouseSpriteRenderer is not null)
        {
            MouseSpriteRenderer.SortingOrder = order;
        }
    }

    public int GetPosY() => posY;

    public bool isActive() => active;

    private void SetTappable(bool on)
    {
        if (MouseButton is not null)
        {
            MouseButton.Interactable = on;
        }
    }

    private void SetAlpha(float alpha)
    {
        if (MouseSpriteRenderer is not null)
        {
            var c = MouseSpriteRenderer.Color;
            MouseSpriteRenderer.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }
}
