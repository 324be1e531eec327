using Kurunoki.Game.Stage.Pictures;

namespace Kurunoki.Game.Stage.Sets;

public partial class StageSetBase
{
    /// <summary>Takes the parts of a loaded picture into the set's lists; a theme with parts of its own takes them too.</summary>
    public virtual void Bind(StagePicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        BackGround = picture.BackGround;
        Cats = OneBased(picture.Cats);
        Items = OneBased(picture.Items);
        OtherCats = OneBased(picture.OtherCats);
        AnimCats = OneBased(picture.AnimCats);
        BgAnims = OneBased(picture.BgAnims);
        BgAnimCats = OneBased(picture.BgAnimCats);
    }

    // A list with no element 0 is taken as empty, so every loop can start at 1.
    private static T?[] OneBased<T>(T?[]? list)
        where T : class => list is { Length: > 0 } ? list : [null];
}
