/*
 * Plays the result's opening as a chain in which each step starts the next from its completion
 * callback: ShowWindow, OpenAnimEnd, LogoAnimEnd, SeEnd. The busy flag is raised in the first and
 * lowered in the last. Subclasses add their stars, voice and button layout through the virtual
 * hooks called along the way.
 */
using System.Numerics;
using Kurunoki.Engine.Rendering;
using Kurunoki.Engine.Tweening;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;

namespace Kurunoki.Game.Stage.Pops;

// The opening: backdrop 0 to 1 s, logo and ad window at 1 s, the drop from 2 to 3 s, the buttons at 4 s.
public abstract partial class ResultPopBase
{
    private const float BackdropSeconds = 1f;
    private const float LogoWaitSeconds = 1f;
    private const float LogoDropSeconds = 1f;
    private const float FadeSeconds = 0.5f;
    private const float ButtonsDelaySeconds = 1f;

    /// <summary>Opens the pop-up; called once by the stage scene.</summary>
    public void ShowWindow()
    {
        if (isPopAnimationNow)
        {
            return;
        }
        // Checked before the busy flag is raised, since without a panel no later step would run to
        // lower it.
        if (Pop is null)
        {
            LogMissing("panel");
            return;
        }
        // Does nothing if Start already ran it; otherwise it hides the logo, ad window and buttons
        // before the panel becomes visible.
        Init();
        isPopAnimationNow = true;
        Pop.SetActive(true);
        if (backGroundImage is not null)
        {
            SetAlpha(backGroundImage, 0f);
            Tweens.Sequence().Append(backGroundImage.TweenAlpha(1f, BackdropSeconds)).OnComplete(OpenAnimEnd).SetLink(GameObject);
        }
        else
        {
            LogMissing("backdrop image");
            // Without a backdrop the chain goes on at once, so everything after it comes 1 s
            // earlier and the buttons appear at 3 s.
            OpenAnimEnd();
        }
        AdManager.Instance.CloseFooter();
    }

    public void OpenAnimEnd()
    {
        Logo?.SetActive(true);
        AdWindow?.SetActive(true);
        var drop = Tweens.Sequence().AppendInterval(LogoWaitSeconds);
        if (Logo is not null)
        {
            if (logoImage is not null)
            {
                SetAlpha(logoImage, 0f);
            }
            // The start lies half the logo's height above its rest position, both recorded by
            // Init.
            Logo.Transform.Position = new Vector3(logoAnimStartPos, 0f);
            drop.Append(Logo.Transform.TweenPosition(new Vector3(logoDefaultPos, 0f), LogoDropSeconds).SetEase(Ease.OutBounce));
            if (logoImage is not null)
            {
                // Joined to the drop but half as long, so the logo is opaque midway through its 1
                // s fall.
                drop.Join(logoImage.TweenAlpha(1f, FadeSeconds));
            }
        }
        else
        {
            // An empty interval replaces the drop, so LogoAnimEnd still comes 2 s after this
            // method starts.
            drop.AppendInterval(LogoDropSeconds);
        }
        JoinDecorations(drop);
        drop.OnComplete(LogoAnimEnd).SetLink(GameObject);
        StartDecorations();
        AdManager.Instance.ShowRectan(AdDummy);
    }

    public void LogoAnimEnd()
    {
        PlayLogoVoice();
        Tweens.Sequence().AppendInterval(ButtonsDelaySeconds).OnComplete(SeEnd).SetLink(GameObject);
    }

    public void SeEnd()
    {
        for (var i = 1; i < Buttons.Length; i++)
        {
            Buttons[i]?.SetActive(true);
        }
        // Runs after the loop because an override may hide a button again, as the clear result
        // does with RETRY in endless play.
        ArrangeButtons();
        isPopAnimationNow = false;
    }

    /// <summary>Adds to the drop what fades in together with the logo (joined at the drop's start).</summary>
    protected virtual void JoinDecorations(Sequence drop)
    {
    }

    /// <summary>Starts what moves on its own from the moment the logo shows.</summary>
    protected virtual void StartDecorations()
    {
    }

    protected virtual void PlayLogoVoice()
    {
    }

    protected virtual void ArrangeButtons()
    {
    }

    /// <summary>
    /// Replaces the alpha alone and keeps the graphic's red, green and blue.
    /// </summary>
    protected static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}
