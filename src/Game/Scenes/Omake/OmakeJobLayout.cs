using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Omake;

namespace Kurunoki.Game.Scenes.Omake;

/// <summary>The objects of the bonus game OmakeJob, built under the bonus scene's play area (inactive until the
/// scene selects it): the roll at the top, the strip hanging from it, the two paws reaching up from below, the
/// bobbing prompt and the score board.</summary>
public static partial class OmakeJobLayout
{
    /// <summary>The strip is drawn as two copies one picture apart: at every phase they reach from behind the roll to
    /// below the play area, and their top stays less than 100 units above it, under the scene's upper bar.</summary>
    public const float StripPictureHeight = 840f;

    public static readonly Vector2 RollPlace = new(0f, 360f);
    public static readonly Vector2 PromptPlace = new(0f, 30f);

    /// <summary>The paws' feet rest below the play area, low enough that their jump never shows them.</summary>
    public static readonly Vector2 RightPawPlace = new(95f, -540f);

    /// <summary>Beside the strip, under the roll's left end.</summary>
    public static readonly Vector2 ScorePlace = new(-212f, 236f);

    public static readonly Vector2 ScoreSize = new(196f, 76f);

    private const int StripOrder = 200;
    private const int RollOrder = 300;
    private const int PawOrder = 400;
    private const int PromptOrder = 500;

    public static OmakeJob Build(Transform parent)
    {
        var root = new GameObject("OmakeJob", typeof(RectTransform));
        root.Transform.SetParent(parent, false);
        root.SetActive(false);
        var game = root.AddComponent<OmakeJob>();
        Piece("BackGround", root.Transform, Vector2.Zero, "omake_bg_job", BackgroundOrder, BackgroundScale);
        game.Paper = Strip(root.Transform);
        Piece("PaperRoll", root.Transform, RollPlace, "omake_paper_roll", RollOrder);
        var right = Piece("CatHandRight", root.Transform, RightPawPlace, "omake_paw_right", PawOrder).GameObject;
        var left = Piece("CatHandLeft", root.Transform, RightPawPlace with { X = -RightPawPlace.X }, "omake_paw_left", PawOrder).GameObject;
        game.CatHand = [null, right, left];
        game.PullRequest = Piece("PullRequest", root.Transform, PromptPlace, "omake_pull_prompt", PromptOrder).GameObject;
        game.ScoreText = ScoreBoard(root.Transform, ScorePlace, ScoreSize);
        return game;
    }

    private static GameObject Strip(Transform parent)
    {
        var paper = new GameObject("Paper");
        paper.Transform.SetParent(parent, worldPositionStays: false);
        Piece("Strip1", paper.Transform, Vector2.Zero, "omake_paper_strip", StripOrder);
        Piece("Strip2", paper.Transform, new Vector2(0f, -StripPictureHeight), "omake_paper_strip", StripOrder);
        return paper;
    }
}
