using Game.Scenes.Rig;
using Platform.UI;

namespace Game.Tests.Scenes.Rig;

/// <summary>
/// The window shades the world only inside the circle the scope's lens mask leaves open: that circle
/// must take in the whole lens and its ring's soft edge, and little of the black beyond.
/// </summary>
public class LensOpeningTests
{
    [Theory]
    [InlineData(1024)]
    [InlineData(256)]
    public void The_lens_mask_opens_just_past_its_ring(int size)
    {
        var mask = ScopeTextures.LensMask(size);
        float share = RoundOpening.OpaqueBeyond(mask) ?? float.NaN;

        float ringOuter = ScopeTextures.LensShare * (1 + ScopeTextures.RingShare);
        float texel = 2f / size;
        Assert.InRange(share, ringOuter, ringOuter + 3 * texel);
    }
}
