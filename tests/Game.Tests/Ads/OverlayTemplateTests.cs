/*
 * Loads each overlay template from its real bundle and checks that it can be shown. The Templates
 * table pairs a bundle and template name with the expected component type, and the theory runs
 * once per row, so a new overlay needs a row here to be covered.
 */
using Kurunoki.Engine.Objects;
using Kurunoki.Engine.UI;
using Kurunoki.Game.Ads;
using Kurunoki.Game.Framework.Root;

namespace Kurunoki.Game.Tests.Ads;

/// <summary>Each overlay template the ad manager asks the bundles for exists, carries its component and has every
/// picture it shows; none is drawn as a blank box.</summary>
public sealed class OverlayTemplateTests : AdOverlayFixture
{
    public static TheoryData<string, string, Type> Templates => new()
    {
        { MainEngine.ResourcesBundleName, AdManager.InterAdTemplateName, typeof(InterAdMC) },
        { MainEngine.ResourcesBundleName, AdManager.PreInterTemplateName, typeof(PreInter) },
        { MainEngine.ResourcesBundleName, AdManager.VideoLoadingTemplateName, typeof(VideoLoading) },
        { MainEngine.ResourcesBundleName, AdManager.JishaWallTemplateName, typeof(JishaWall) },
        { MainEngine.ZengamenBundleName, AdManager.JishaZengamenTemplateName, typeof(JishaZengamen) },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void TheTemplateIsInItsBundleWithItsComponentAndEveryPicture(string bundleName, string name, Type component)
    {
        var bundle = bundleName == MainEngine.ZengamenBundleName ? MainEngine.resources_zengamen : MainEngine.resources;
        var template = bundle!.LoadAsset<GameObject>(name);

        Assert.NotNull(template);
        // Compares exact types, so a template carrying a subclass of the expected component fails.
        Assert.Contains(template.GetComponents<Component>(), c => c.GetType() == component);
        // Inactive children are searched too, since they may be switched on later; disabled images
        // are left out because they are not drawn.
        var blank = template.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Enabled && i.Sprite is null).Select(i => i.Name).ToList();
        Assert.True(blank.Count == 0, "drawn without a sprite: " + string.Join(", ", blank));
        Assert.DoesNotContain(Logs.Lines, l => l.Message.StartsWith("[Overlays]:", StringComparison.Ordinal));
    }
}
