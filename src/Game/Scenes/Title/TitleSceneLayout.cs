using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Anim;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Scenes.Title;

/// <summary>The scene "TitleScene": the drifting paw pattern over the warm background, the logo in the upper band,
/// the title cat in the middle, START and the three small buttons (privacy, add friend, other apps) in the lower
/// band, the add-friend pop-up on the pop-up layer and the loading cover over everything of the scene.</summary>
public static partial class TitleSceneLayout
{
    public const string SceneName = TitleScene.SceneName;

    public const int TitleCanvasOrder = 0;

    /// <summary>Over the title's own canvas, under the pop-up and ad layers, and under the fader's overlay.</summary>
    public const int CoverCanvasOrder = 19000;

    public const float LogoY = 345f;
    public const float CatY = 25f;
    public const float StartY = -265f;
    public const float SmallButtonsY = -420f;
    public const float SmallButtonPitch = 175f;

    public static void Build()
    {
        var camera = SceneCamera.Add();
        var root = new GameObject(SceneName);
        root.SetActive(false);
        var scene = root.AddComponent<TitleScene>();
        SceneLayers.AddTo(scene);
        var canvas = NewCanvas("TitleCanvas", TitleCanvasOrder, camera);
        scene.BackGroundAnim = PawPatternLayout.Build(canvas);
        BuildCat(scene, canvas);
        BuildUpper(scene, canvas);
        BuildLower(scene, canvas);
        scene.LinePop = BuildLinePop(scene.popLayer!.Transform);
        scene.LoadingCoverImage = BuildCover(NewCanvas("LoadingCoverCanvas", CoverCanvasOrder, camera));
        root.SetActive(true);
    }

    private static Transform NewCanvas(string name, int order, Camera camera)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.WorldCamera = camera;
        go.AddComponent<CanvasScaler>();
        return go.Transform;
    }

    /// <summary>The title cat, drawn by its animation into its image, with the (unused) area over it.</summary>
    private static void BuildCat(TitleScene scene, Transform canvas)
    {
        var cat = PrefabParts.Ui("TitleCat", canvas, new Vector2(0f, CatY), new Vector2(380f, 380f));
        var image = cat.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = TitleAtlasSprite(CatTitleAnim.SpritePrefix + "1");
        scene.CatAnim = cat.AddComponent<CatTitleAnim>();
        scene.CatHitArea = PrefabParts.Ui("CatHitArea", canvas, new Vector2(0f, CatY), new Vector2(300f, 320f));
    }

    /// <summary>The logo and the review-mode marker, in a group the scene raises on tall screens.</summary>
    private static void BuildUpper(TitleScene scene, Transform canvas)
    {
        var upper = PrefabParts.Ui("UpperUI", canvas, Vector2.Zero, Vector2.Zero);
        scene.UpperUI = upper;
        var logo = PrefabParts.Picture(PrefabParts.Ui("Logo", upper.Transform, new Vector2(0f, LogoY), new Vector2(580f, 230f)), "ui_logo_title");
        logo.PreserveAspect = true;
        var sinsa = PrefabParts.Label("SinsaModeText", upper.Transform, new Vector2(0f, 515f), new Vector2(300f, 44f), 26, "審査モード");
        sinsa.Color = new Color(0xe8 / 255f, 0x50 / 255f, 0x5b / 255f, 1f);
        sinsa.Bold = true;
        scene.SinsaModeText = sinsa.GameObject;
    }

    /// <summary>START as the big primary button, the three small round buttons under it and the version label.</summary>
    private static void BuildLower(TitleScene scene, Transform canvas)
    {
        var lower = PrefabParts.Ui("LowerUI", canvas, Vector2.Zero, Vector2.Zero);
        scene.LowerUI = lower;
        scene.StartButton = StartButton(lower.Transform);
        scene.PrivacyPolicyButton = SmallButton("PrivacyPolicyButton", lower.Transform, -SmallButtonPitch, "cream", "ui_icon_privacy", "プライバシー");
        scene.LineButton = SmallButton("LineButton", lower.Transform, 0f, "green", "ui_icon_friend", "友だち追加");
        scene.OsusumeButton = SmallButton("OsusumeButton", lower.Transform, SmallButtonPitch, "sky", "ui_icon_apps", "おすすめアプリ");
        var version = PrefabParts.Label("VersionText", lower.Transform, new Vector2(215f, -538f), new Vector2(190f, 32f), 20, "Ver.");
        version.Alignment = TextAlignment.MiddleRight;
        scene.VersionText = version;
    }

    private static GameObject StartButton(Transform parent)
    {
        var button = PrefabParts.PillButton("StartButton", parent, new Vector2(0f, StartY), "ui_btn_coral", "スタート");
        ((RectTransform)button.Transform).SizeDelta = new Vector2(400f, 124f);
        if (button.Transform.Find("Caption")?.GetComponent<Text>() is { } caption)
        {
            caption.FontSize = 50;
            caption.Color = Color.White;
            caption.RectTransform!.SizeDelta = new Vector2(300f, 80f);
            caption.RectTransform.AnchoredPosition = new Vector2(20f, 6f);
        }
        var paw = PrefabParts.Picture(PrefabParts.Ui("Paw", button.Transform, new Vector2(-130f, 6f), new Vector2(58f, 58f)), "ui_icon_paw");
        paw.RaycastTarget = false;
        return button;
    }

    private static GameObject SmallButton(string name, Transform parent, float x, string colour, string icon, string caption)
    {
        var button = PrefabParts.Ui(name, parent, new Vector2(x, SmallButtonsY), new Vector2(100f, 104f));
        PrefabParts.Picture(button, "ui_btn_round_" + colour, raycastTarget: true);
        PrefabParts.Picture(PrefabParts.Ui("Icon", button.Transform, new Vector2(0f, 4f), new Vector2(60f, 60f)), icon);
        var label = PrefabParts.Label("Caption", button.Transform, new Vector2(0f, -74f), new Vector2(170f, 36f), 21, caption);
        label.Bold = true;
        return button;
    }

    private static Sprite? TitleAtlasSprite(string name) =>
        Kurunoki.Game.Framework.Masters.SpriteDataMaster.Instance.getTitleAnim(name);
}
