namespace FourFronts.Game.Content;

/// <summary>One message of a tutorial: a heading, what to do, and the key or control drawn beside it.</summary>
public sealed record TutorialMessage(string Title, string Text, string Key);

/// <summary>
/// A level's tutorial: nine messages in the order of the steps (move, look, pick up, aim, shoot, health, the
/// orders, the objective line, the radar). Finishing it completes the level's mission; the objective line shows
/// <paramref name="Line"/> meanwhile.
/// </summary>
public sealed record TutorialScript(TutorialMessage[] Messages, string Line);
