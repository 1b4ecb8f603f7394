/*
 * Tests changing controls on an InputBindings table through Rebinding. A key or button is refused
 * if an action that is read in the same situation already has it, and the holder is reported. Save
 * turns the changes into one line of text and Load applies such a line to a fresh table, so the
 * tests also feed Load broken text and check that the controls still work.
 */
using Zell.Engine.Input;

namespace Zell.Game.Tests.Settings;

public class RebindingTests
{
    /// <summary>
    /// Each row holds the action, the wanted key, whether it is accepted and which action stands in
    /// the way. The last is null when the key is free.
    /// </summary>
    public static TheoryData<InputAction, Key, bool, InputAction?> KeyCases => new()
    {
        { InputAction.Jump, Key.J, true, null },
        // Taken by an action read at the same time.
        { InputAction.Jump, Key.E, false, InputAction.Interact },
        { InputAction.Confirm, Key.Tab, false, InputAction.Next },
        { InputAction.Throw, Key.Escape, false, InputAction.Pause },
        // Menus and play are read apart: the same key may do one thing in each.
        { InputAction.Interact, Key.Enter, true, null },
        { InputAction.Confirm, Key.E, true, null },
        // Back and pause share a key on purpose.
        { InputAction.Cancel, Key.P, true, null },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_key_is_refused_when_an_action_read_with_it_has_it(InputAction action, Key key, bool accepted, InputAction? conflict)
    {
        var bindings = new InputBindings();
        // Kept to prove that a refusal leaves the very same binding object in place, not an equal
        // copy.
        var before = bindings[action];
        Assert.Equal(accepted, Rebinding.TryBindKey(bindings, action, key, out var holder));
        Assert.Equal(conflict, holder);
        // The new key replaces the action's old keys instead of joining them.
        if (accepted) Assert.Equal([key], bindings[action].Keys);
        else Assert.Same(before, bindings[action]);
    }

    [Fact]
    public void A_pad_button_conflict_is_refused_and_a_free_one_taken()
    {
        var bindings = new InputBindings();
        Assert.False(Rebinding.TryBindButton(bindings, InputAction.Interact, GamepadButton.A, out var holder));
        // A is jump's button in the shipped table, and jump and interact are both read during
        // play.
        Assert.Equal(InputAction.Jump, holder);
        Assert.True(Rebinding.TryBindButton(bindings, InputAction.Interact, GamepadButton.LeftTrigger, out _));
        Assert.Equal([GamepadButton.LeftTrigger], bindings[InputAction.Interact].Buttons);
    }

    [Fact]
    public void The_shipped_table_has_no_conflict_and_changes_survive_a_save_and_a_reset_undoes_them()
    {
        var bindings = new InputBindings();
        Assert.False(Rebinding.HasConflict(bindings));
        // An unchanged table saves as empty text, because only differences are written. The last
        // assertion relies on this to show that a reset restored everything.
        Assert.Equal("", Rebinding.Save(bindings));
        Assert.True(Rebinding.TryBindKey(bindings, InputAction.Throw, Key.G, out _));
        Assert.True(Rebinding.TryBindKey(bindings, InputAction.Interact, Key.F, out _));
        Assert.True(Rebinding.TryBindButton(bindings, InputAction.Jump, GamepadButton.RightTrigger, out _));
        var line = Rebinding.Save(bindings);

        var loaded = new InputBindings();
        Rebinding.Load(loaded, line);
        Assert.Equal([Key.F], loaded[InputAction.Interact].Keys);
        Assert.Equal([Key.G], loaded[InputAction.Throw].Keys);
        Assert.Equal([GamepadButton.RightTrigger], loaded[InputAction.Jump].Buttons);
        // Only jump's button was changed, so its keys must come back as shipped; loading one half
        // of a binding must not clear the other.
        Assert.Equal(new InputBindings()[InputAction.Jump].Keys, loaded[InputAction.Jump].Keys);

        Rebinding.Reset(loaded);
        Assert.Equal("", Rebinding.Save(loaded));
    }

    /// <summary>
    /// The lines hold a key that interact already has, an unknown action followed by a jump without
    /// a button, unknown key and button names, and bare separators.
    /// </summary>
    [Theory]
    [InlineData("Jump=E/A")]
    [InlineData("Nonsense=Q/A;Jump=Q/")]
    [InlineData("Jump=Banana/Nothing")]
    [InlineData(";;=;")]
    public void A_damaged_or_clashing_line_leaves_usable_controls(string line)
    {
        var bindings = new InputBindings();
        Rebinding.Load(bindings, line);
        Assert.False(Rebinding.HasConflict(bindings));
        // Jump must keep at least one key and one button whatever the line says, or a player could
        // be left unable to use one of the devices.
        Assert.NotEmpty(bindings[InputAction.Jump].Keys);
        Assert.NotEmpty(bindings[InputAction.Jump].Buttons);
    }
}
