using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>A button behaviour that loads the one fixed scene "Level1"; the argument is not used.</summary>
public sealed class LevelSelector : Behaviour
{
    public const string Target = "Level1";
    public AsyncOperation? async;

    public void goToNext(string scene) => async = scenes.LoadSceneAsync(Target);
}
