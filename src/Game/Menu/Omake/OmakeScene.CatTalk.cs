using Kurunoki.Game.Framework.Masters;
using Kurunoki.Game.Framework.Progress;
using Kurunoki.Game.Util;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeScene
{
    /// <summary>A cheer line drawn at random from the game's column of the cheer table, then the next wait. The chain
    /// runs until the scene ends its tweens.</summary>
    public void StartCatTalk()
    {
        var pro = Pro.Instance;
        var max = pro.GetOmakeYellMax();
        if (max >= 1)
        {
            var cells = pro.getOmakeYell(stageNo, MyUtil.xGetRandom(1, max));
            ShowCatLine(
                Cell(cells, Pro.OMAKE_DATA.NAME),
                Cell(cells, Pro.OMAKE_DATA.TALK),
                CatPicturePrefix + Cell(cells, Pro.OMAKE_DATA.SPRITE_NO));
        }
        WaitForCatTalk();
    }

    private void ShowCatLine(string name, string talk, string picture)
    {
        if (WindowNameText is { } nameText)
        {
            nameText.Value = name;
        }
        if (WindowDialogText is { } dialog)
        {
            dialog.Value = talk.Replace("@", "\n", StringComparison.Ordinal);
        }
        if (WindowCatImage is { } image)
        {
            image.Sprite = SpriteDataMaster.Instance.getOmakeSprite(picture);
        }
    }

    private static string Cell(string[] cells, Pro.OMAKE_DATA column) =>
        (int)column < cells.Length ? cells[(int)column] : "";
}
