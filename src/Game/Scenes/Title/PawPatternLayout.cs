using System.Numerics;
using Kurunoki.Engine.Objects;
using Kurunoki.Game.Menu.Title;

namespace Kurunoki.Game.Scenes.Title;

/// <summary>The menu background shared by the title and the stage select: the warm picture over the whole canvas
/// and, over it, a grid of paw-pattern tiles that drifts up and to the left. The tile's lattice repeats by the
/// drift's step, so the jump back at the end of each cycle cannot be seen.</summary>
public static class PawPatternLayout
{
    public const string BackgroundSprite = "ui_bg_title";
    public const string TileSprite = "ui_pattern_paw";
    public static readonly Vector2 TileSize = new(234f, 340f);
    public const int Columns = 6;
    public const int Rows = 5;

    /// <summary>The grid's middle, off the canvas centre towards where the drift brings the screen's far side:
    /// right and down. 6 x 5 tiles then cover a display up to about 1200 x 1440 units before and after the drift.</summary>
    private static readonly Vector2 GridCentre = new(58f, -85f);

    /// <summary>Builds the background and the pattern grid under the parent (a canvas) and returns its drift, which
    /// starts on its own first frame. The pattern sits at the canvas's origin, so it drifts by the drift's end point.</summary>
    public static TitleBackGroundAnim Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = PrefabParts.Stretched("BackGround", parent);
        var haikei = PrefabParts.Stretched("Haikei", root.Transform);
        PrefabParts.Picture(haikei, BackgroundSprite);

        var pattern = PrefabParts.Ui("PadPattem1", root.Transform, Vector2.Zero, Vector2.Zero);
        var first = GridCentre - new Vector2((Columns - 1) * TileSize.X * 0.5f, (Rows - 1) * TileSize.Y * 0.5f);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var place = first + new Vector2(column * TileSize.X, row * TileSize.Y);
                PrefabParts.Picture(PrefabParts.Ui("Tile", pattern.Transform, place, TileSize), TileSprite);
            }
        }

        var drift = root.AddComponent<TitleBackGroundAnim>();
        drift.PadPattem1 = pattern;
        drift.Haikei = haikei;
        return drift;
    }
}
