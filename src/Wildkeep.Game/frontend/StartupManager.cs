using System.Collections;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>Waits, a frame at a time, for the file-based table to be ready, then opens the menu.</summary>
public sealed class StartupManager : Behaviour
{
    protected override void Start() => StartCoroutine(WaitForTable());

    IEnumerator WaitForTable()
    {
        while (LocalizationManager.instance == null || !LocalizationManager.instance.GetIsReady()) yield return null;
        scenes.LoadScene("MenuScreen");
    }
}
