using Game.Combat.Rifle;
using Game.Save;
using Platform.Input;

namespace Game.Tests.Combat.Rifle;

/// <summary>The rig's rifle holder: the rifle chosen in the menus, switching, and the next-rifle key.</summary>
public sealed class GunHolderTests
{
    [Fact]
    public void First_frame_takes_up_the_saved_rifle_alone_with_the_view_camera()
    {
        using var range = new RifleRange(selectedRifle: 3, owned: [0, 3]);
        var holder = range.Rig.Holder;
        Assert.Equal(3, holder.GunIndex);
        Assert.Equal([false, false, false, true, false], holder.Guns.Select(g => g.GameObject.ActiveSelf));
        Assert.All(holder.Guns, g => Assert.Same(range.Rig.ViewCamera, g.NormalCamera));
        Assert.All(holder.Guns, g => Assert.Equal(range.Rig.ViewCamera.fieldOfView, g.fovTemp));
    }

    [Theory]
    [InlineData(7, new[] { 0 }, 0)]
    [InlineData(-1, new[] { 2, 4 }, 2)]
    [InlineData(int.MaxValue, new[] { 3 }, 3)]
    [InlineData(int.MinValue, new[] { -1 }, 0)] // none of the five owned: the first is taken

    public void A_saved_rifle_beyond_the_rig_falls_back_to_the_first_owned_one_and_is_written_back(int saved, int[] owned, int expected)
    {
        using var range = new RifleRange(selectedRifle: saved, owned: owned);
        var holder = range.Rig.Holder;

        Assert.Equal(expected, holder.GunIndex);
        Assert.Same(holder.Guns[expected], holder.CurrentGun);
        Assert.Equal(holder.Guns.Select((_, i) => i == expected), holder.Guns.Select(g => g.GameObject.ActiveSelf));
        Assert.Equal(expected, PlayerPrefsManager.GetCurrentlySelectedPlayer());
        range.Host.Input.PressButton("Fire1");
        range.Host.RunGameSeconds(0.5f);
        Assert.NotEmpty(range.Bullets());
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Switching_without_an_index_takes_the_next_rifle_and_wraps_after_the_last(int from, int expected)
    {
        using var range = new RifleRange(selectedRifle: from);
        range.Rig.Holder.SwitchGun();
        Assert.Equal(expected, range.Rig.Holder.GunIndex);
        Assert.Equal(range.Rig.Holder.Guns.Select((_, i) => i == expected), range.Rig.Holder.Guns.Select(g => g.Active));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Switching_to_an_index_outside_the_list_puts_every_rifle_away_and_keeps_the_current_one(int index)
    {
        using var range = new RifleRange(selectedRifle: 1);
        var before = range.Rig.Holder.CurrentGun;
        range.Rig.Holder.SwitchGun(index);
        Assert.Same(before, range.Rig.Holder.CurrentGun);
        Assert.Equal(1, range.Rig.Holder.GunIndex);
        Assert.All(range.Rig.Holder.Guns, g => Assert.False(g.GameObject.ActiveSelf));
    }

    [Fact]
    public void Switching_does_nothing_while_the_view_camera_is_off()
    {
        using var range = new RifleRange(selectedRifle: 1);
        range.Rig.ViewCamera.Enabled = false;
        range.Rig.Holder.SwitchGun(2);
        Assert.Equal(1, range.Rig.Holder.GunIndex);
        Assert.True(range.Rig.Holder.Guns[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Taking_up_a_rifle_drops_it_out_of_sight_to_glide_back_and_resets_the_zoom()
    {
        using var range = new RifleRange(selectedRifle: 0, owned: [0, 1]);
        var first = range.Rifle;
        range.Overlay.ZoomSlider.value = 10;
        range.Host.RunFrame();
        Assert.Equal(10f, range.Rig.ViewCamera.fieldOfView);

        range.Rig.Holder.SwitchGun(1);
        var second = range.Rifle;
        Assert.Equal(first.fovTemp, range.Rig.ViewCamera.fieldOfView);
        Assert.Equal(second.positionTemp.Y - 1, second.Transform.LocalPosition.Y, 4);
        range.Overlay.ZoomSlider.value = range.Overlay.ZoomSlider.maxValue;
        range.Host.RunGameSeconds(2f);
        // Standing still, the walking bob keeps it a hair above rest.
        Assert.Equal(second.positionTemp.Y + RifleSway.Bob(0, 0).Y, second.Transform.LocalPosition.Y, 3);
    }

    public static TheoryData<int[], int, int[]> OwnedRifles => new()
    {
        { [0, 3], 0, [3, 0, 3] },
        { [0, 1, 2, 3, 4], 3, [4, 0, 1] },
        { [0, 2, 4], 4, [0, 2, 4] },
        { [0], 0, [0, 0] },
    };

    [Theory]
    [MemberData(nameof(OwnedRifles))]
    public void Next_rifle_key_skips_the_rifles_the_player_does_not_own(int[] owned, int start, int[] expected)
    {
        using var range = new RifleRange(selectedRifle: start, owned: owned);
        var seen = new List<int>();
        foreach (var _ in expected)
        {
            range.Host.Input.PressKey(KeyCode.Q);
            range.Host.RunFrame();
            range.Host.Input.ReleaseKey(KeyCode.Q);
            range.Host.RunFrame();
            seen.Add(range.Rig.Holder.GunIndex);
        }
        Assert.Equal(expected, seen);
    }
}
