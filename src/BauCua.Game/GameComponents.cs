using System.Reflection;

namespace BauCua.Game;

/// <summary>Where the game's scene components live, for the host that builds scenes from the scene files.</summary>
public static class GameComponents
{
    public static Assembly Assembly => typeof(GameComponents).Assembly;
}
