/*
 * Checks that layer names and numbers convert both ways, with -1 for an unknown name and an empty
 * string for a number without one.
 */
using Kurunoki.Engine.Objects;

namespace Kurunoki.Engine.Tests.Objects;

public sealed class LayerMaskTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("UI", 5)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("NoSuchLayer", -1)]
    public void NamesAndNumbersMapBothWays(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // An unknown name has no number to convert back.
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(32)]
    public void UnnamedOrOutOfRangeLayersHaveNoName(int layer) => Assert.Equal("", LayerMask.LayerToName(layer));
}
