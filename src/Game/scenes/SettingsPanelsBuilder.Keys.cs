/*
 * Builds the key rebinding page of the settings menu from the KeyRebinding.Rebindable list. Each
 * action gets a row whose KeyBindRow knows its action and the one KeysPage component shared by the
 * page, which also receives the status line. A click on a row's button calls Listen on that row,
 * while RESTORE DEFAULTS calls the page component.
 */
using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.UI;
using FourFronts.Game.Controls;
using FourFronts.Game.Menus;

namespace FourFronts.Game.Scenes;

public static partial class SettingsPanelsBuilder
{
    const float KeyRowHeight = 44;

    /// <summary>The keys page: the actions in two columns, each with its key button, a status line and RESTORE DEFAULTS.</summary>
    static SceneObject KeysPage(SceneObject pageArea)
    {
        var page = UiParts.Layer(pageArea, "pageKEYS");
        var keys = page.AddComponent<KeysPage>();
        // Rounds up, so an odd count puts the extra row in the left column: 13 actions give 7 per
        // column, and i = 8 lands in column 1, row 1, at (444, -44). For an empty list this is 0,
        // but the loop that divides by it does not run.
        var perColumn = (KeyRebinding.Rebindable.Length + 1) / 2;
        for (var i = 0; i < KeyRebinding.Rebindable.Length; i++)
        {
            var action = KeyRebinding.Rebindable[i];
            var (column, row) = (i / perColumn, i % perColumn);
            var box = UiParts.Box(page, "key" + action, UiBuilder.TopLeft, new Vector2(column * (PageWidth / 2 + 4), -row * KeyRowHeight),
                new Vector2(PageWidth / 2 - 12, KeyRowHeight - 4), UiBuilder.TopLeft);
            // The Controls prefix is needed: in an expression inside this class, the bare name
            // KeysPage means the method above, not the component type.
            UiParts.Text(box, "label", Controls.KeysPage.Name(action), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(230, 36), MenuStyle.SmallSize,
                MenuStyle.Body, TextAlign.MiddleLeft, pivot: new Vector2(0, 0.5f));
            var button = UiParts.Button(box, "btnKey", "", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(190, 38), MenuStyle.Level, pivot: new Vector2(1, 0.5f));
            var bind = box.AddComponent<KeyBindRow>(r => (r.action, r.page) = (action, keys));
            bind.keyText = UiParts.Text(button.Owner, "text", "", UiBuilder.Center, new Vector2(0, 2), new Vector2(184, 30), 18, MenuStyle.Body, bold: true);
            button.OnClick.Add(bind, nameof(KeyBindRow.Listen));
        }
        keys.status = UiParts.Text(page, "status", "CLICK A KEY TO CHANGE IT", UiBuilder.BottomLeft, new Vector2(6, 10), new Vector2(560, 40), MenuStyle.SmallSize,
            MenuStyle.Title, TextAlign.MiddleLeft, pivot: UiBuilder.BottomLeft);
        UiParts.Button(page, "btnRestore", "RESTORE DEFAULTS", UiBuilder.BottomRight, new Vector2(0, 6), new Vector2(290, 48), MenuStyle.Danger, MenuStyle.SmallSize,
            UiBuilder.BottomRight).OnClick.Add(keys, nameof(Controls.KeysPage.RestoreDefaults));
        return page;
    }
}
