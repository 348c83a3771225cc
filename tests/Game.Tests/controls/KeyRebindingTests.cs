/*
 * Checks that giving an action a new key leaves no key with two actions, that the outcome is
 * stored, and that it can be undone. Each test starts from a new store and a default table,
 * changes them through Rebind or a stored string, and reads the table back. ApplyStored fills a
 * second table from the same store to play the part of a later session.
 */
using FourFronts.Engine;
using FourFronts.Engine.Input;
using FourFronts.Game.Controls;
using FourFronts.Kits.Input;
using static FourFronts.Game.Controls.KeyRebinding;

namespace FourFronts.Game.Tests.Controls;

public class KeyRebindingTests
{
    [Theory]
    [InlineData(PlayerAction.Jump, Key.J, Outcome.Bound, null, Key.None)]
    // R was Reload's: the two swap, so no key is lost and none asks for two actions.
    [InlineData(PlayerAction.Jump, Key.R, Outcome.Swapped, PlayerAction.Reload, Key.Space)]
    [InlineData(PlayerAction.Fire, Key.MouseRight, Outcome.Swapped, PlayerAction.Aim, Key.MouseLeft)]
    // Keys the menu does not offer are kept: Esc pauses, 1 picks the first weapon.
    [InlineData(PlayerAction.Jump, Key.Escape, Outcome.Refused, PlayerAction.Pause, Key.Escape)]
    [InlineData(PlayerAction.Reload, Key.Digit1, Outcome.Refused, PlayerAction.Weapon1, Key.Digit1)]
    public void A_conflict_is_swapped_or_refused_and_what_changed_is_stored(PlayerAction action, Key key, Outcome outcome, PlayerAction? other, Key otherKey)
    {
        var store = new SettingsStore();
        var bindings = new ActionBindings();
        // Read before the rebind because Rebind changes the table in place. This key is what a
        // refusal must leave and what the swap partner must receive: for Jump to R it is Space, so
        // Reload ends on Space.
        var before = PrimaryOf(bindings, action);
        var result = Rebind(store, bindings, action, key);
        Assert.Equal(new Result(outcome, other, otherKey), result);
        Assert.Equal(outcome == Outcome.Refused ? before : key, PrimaryOf(bindings, action));
        if (outcome == Outcome.Swapped) Assert.Equal(before, PrimaryOf(bindings, other!.Value));

        // The stored keys give the same table in a later session.
        var later = new ActionBindings();
        ApplyStored(store, later);
        foreach (var a in Rebindable) Assert.Equal(PrimaryOf(bindings, a), PrimaryOf(later, a));
    }

    [Fact]
    public void A_key_another_action_has_as_a_second_way_is_given_up_and_defaults_come_back()
    {
        var store = new SettingsStore();
        var bindings = new ActionBindings();
        Rebind(store, bindings, PlayerAction.Jump, Key.Up);
        // Up is one of two keys for MoveForward, so it can simply be dropped there. W has to
        // survive, or the action would be left without a key.
        Assert.DoesNotContain(bindings.Of(PlayerAction.MoveForward), b => b.Key == Key.Up);
        Assert.Contains(bindings.Of(PlayerAction.MoveForward), b => b.Key == Key.W);
        RestoreDefaults(store, bindings);
        Assert.Equal(Key.Space, PrimaryOf(bindings, PlayerAction.Jump));
        // Restoring has to remove the entry, not store Space in it.
        Assert.False(store.HasKey(StoreKey(PlayerAction.Jump)));
    }

    [Fact]
    public void A_stored_key_that_is_no_key_is_ignored()
    {
        var store = new SettingsStore();
        store.SetString(StoreKey(PlayerAction.Jump), "banana");
        var bindings = new ActionBindings();
        ApplyStored(store, bindings);
        Assert.Equal(Key.Space, PrimaryOf(bindings, PlayerAction.Jump));
    }
}
