using FourFronts.Engine.Input;
using FourFronts.Game.Controls;
using FourFronts.Game.Tests.Scenario;
using FourFronts.Kits.Input;

namespace FourFronts.Game.Tests.Controls;

/// <summary>Hints and lessons that name a key name the player's own key.</summary>
public class KeyWordsTests
{
    const string DropHint = "GameplayCanvas/pnGamePlay/Hint1_0/Text", UseLesson = "GameplayCanvas/pnGamePlay/Tutorial2";

    [Fact]
    public void A_level_s_hint_and_the_tutorial_name_the_keys_the_player_chose()
    {
        var play = new FrontPlay(1, rifle: false);
        Assert.Equal("WALK OVER A GUN TO TAKE IT  -  X DROPS THE GUN IN HAND", play.Text(DropHint));

        var bindings = PlayerActions.Of(play.Runtime).Bindings;
        Assert.Equal("F", play.Text(UseLesson + "/picture/key"));
        KeyRebinding.Rebind(play.Runtime.Settings, bindings, PlayerAction.DropWeapon, Key.K);
        KeyRebinding.Rebind(play.Runtime.Settings, bindings, PlayerAction.Use, Key.J);
        play.Game.Open(play.Front.SceneName);
        play.Game.Host.RunFrame();
        Assert.Equal("WALK OVER A GUN TO TAKE IT  -  K DROPS THE GUN IN HAND", play.Text(DropHint));
        // The tutorial's lesson on taking things names the new use key, in its text and in its key box.
        Assert.StartsWith("Press J to pick up", play.Text(UseLesson + "/text"));
        Assert.Equal("J", play.Text(UseLesson + "/picture/key"));
        Assert.Equal("K THROWS  {Nothing}  PLAIN", KeyWords.Fill("{DropWeapon} THROWS  {Nothing}  PLAIN", bindings));
    }
}
