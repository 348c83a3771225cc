using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.World;

/// <summary>
/// One layer of weather: particles of <paramref name="Recipe"/> from a box centred <paramref name="Offset"/> from
/// the eye, moving along <paramref name="Direction"/> (the wind); with <paramref name="GustEvery"/> seconds it comes
/// in gusts about that often instead of steadily.
/// </summary>
public sealed record WeatherLayer(ParticleRecipe Recipe, Vector3 Offset, Vector3 Direction, float GustEvery = 0f);

/// <summary>A front's weather: its layers, all following the player's view.</summary>
public sealed record WeatherLook(string Name, WeatherLayer[] Layers);
