using System.Numerics;

namespace Kurunoki.Game.Scenes.Select;

public static partial class SelectFrameLayout
{
    // A stage frame, 560 x 150: the ringed thumbnail on the left with the number plate on its corner, the name over
    // the row of item slots in the middle, the medal on the right.
    private static readonly Vector2 StageThumbCentre = new(-158f, 0f);
    private static readonly Vector2 ThumbRing = new(24f, 26f);
    private static readonly Vector2 NameCentre = new(75f, 36f);
    private static readonly Vector2 NameSize = new(230f, 44f);
    private static readonly Vector2 FirstSlotCentre = new(-10f, -28f);
    private const float SlotSide = 60f;
    private const float SlotPitch = 70f;

    // Item icons are at most 64 units and mostly under 50; the slot's inner square is 45.
    private const float ItemScale = 0.8f;
    private static readonly Vector2 MedalCentre = new(228f, 0f);
    private static readonly Vector2 MedalSize = new(84f, 104f);

    // A bonus frame, 440 x 600, like an instant photo: the picture at the top, the counter in the wider band under it.
    private static readonly Vector2 OmakeThumbCentre = new(0f, 30f);
    private static readonly Vector2 CounterCentre = new(30f, -261f);
}
