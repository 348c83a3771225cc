using FourFronts.Engine.Rendering;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>A level fought at night takes over the sky and the sun while it is active, and lights its lamps; by day the front's own look stays.</summary>
public class TimeOfDayTests
{
    [Fact]
    public void A_night_level_darkens_sky_and_sun_and_burns_lamps_round_the_field_and_a_day_level_keeps_the_fronts_look()
    {
        var front = Fronts.Find(4)!;
        var night = front.Levels.First(l => front.TimeOf(l) == TimeOfDay.Night);
        var play = new FrontPlay(night.Number, front: front);
        var rendering = play.Runtime.Rendering;
        var (sky, sun) = (rendering.Look!, rendering.Light!);
        Assert.Equal(TimeOfDayLook.Sky(front.Sky, TimeOfDay.Night).Top, sky.SkyTop);
        Assert.True(Brightness(sky.SkyHorizon) < Brightness(front.Sky.Horizon) * 0.4f, "the night sky is not dark");
        Assert.True(Brightness(sun.Colour) < Brightness(front.Sun.Colour) * 0.5f && Brightness(sun.Ambient) < Brightness(front.Sun.Ambient));
        // Lamps on the props and posts round the yard, all inside the level being played.
        var lamps = rendering.PointLights.Where(l => l.Owner.Path.Contains($"Level{night.Number}/")).ToList();
        Assert.True(lamps.Count >= 8, $"{lamps.Count} lamps at night");
        Assert.Contains(lamps, l => l.Owner.Path.Contains("LampPosts/"));

        var day = new FrontPlay(1, front: front);
        Assert.Equal(front.Sky.Top, day.Runtime.Rendering.Look!.SkyTop);
        Assert.Equal(front.Sun.Colour, day.Runtime.Rendering.Light!.Colour);
        Assert.DoesNotContain(day.Runtime.Rendering.PointLights, l => l.Owner.Path.Contains("LampPosts/"));
    }

    static float Brightness(FourFronts.Engine.Colour c) => c.R + c.G + c.B;
}
