using Kurunoki.Engine.Objects;

namespace Kurunoki.Game.Menu.Omake;

public sealed partial class OmakeSatiety
{
    /// <summary>Mouse renderers draw from this order up, by their place in the pool.</summary>
    public const int MOUSE_SORTING_ORDER = 400;

    /// <summary>Starts a mouse of a kind drawn from the pool of kinds, reusing the first idle mouse.</summary>
    public void CreateMouseEnemy()
    {
        var rank = mouseRankRands[Draw(0, MOUSE_RAND_MAX - 1)];
        OmakeMouse? idle = null;
        foreach (var mouse in mouseEnemys)
        {
            if (!mouse.isActive())
            {
                idle = mouse;
                break;
            }
        }
        if (idle is null)
        {
            if (!MouseEnemyOriginal.IsAlive())
            {
                return;
            }
            idle = NewMouse(MouseEnemyOriginal);
            mouseEnemys.Add(idle);
        }
        idle.MoveStart(rank);
        SortMouse();
    }

    /// <summary>With three mice or more, the ones lower on the screen are drawn in front.</summary>
    public void SortMouse()
    {
        if (mouseEnemys.Count < 3)
        {
            return;
        }
        mouseEnemys.Sort(HighestFirst);
        for (var i = 0; i < mouseEnemys.Count; i++)
        {
            if (mouseEnemys[i].isActive())
            {
                mouseEnemys[i].ChangeSort(MOUSE_SORTING_ORDER + i);
            }
        }
    }

    private OmakeMouse NewMouse(OmakeMouse original)
    {
        var mouse = EngineObject.Instantiate(original, original.ParentRect);
        mouse.GameObject.Name = original.GameObject.Name;
        mouse.Init(PlusScore);
        return mouse;
    }

    /// <summary>85 plain, 12 pink and 3 gold mice, shuffled by swapping each place with a random one.</summary>
    private void FillRankPool()
    {
        mouseRankRands = new int[MOUSE_RAND_MAX];
        for (var i = 0; i < MOUSE_RAND_MAX; i++)
        {
            mouseRankRands[i] = i < MOUSE_RAND_MAX - WOMAN_COUNT - GOLD_COUNT ? (int)MOUSE_RANK.NORMAL
                : i < MOUSE_RAND_MAX - GOLD_COUNT ? (int)MOUSE_RANK.WOMAN
                : (int)MOUSE_RANK.GOLD;
        }
        for (var i = 0; i < MOUSE_RAND_MAX; i++)
        {
            var r = Draw(0, MOUSE_RAND_MAX - 1);
            (mouseRankRands[i], mouseRankRands[r]) = (mouseRankRands[r], mouseRankRands[i]);
        }
    }
}
