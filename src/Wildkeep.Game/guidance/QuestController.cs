using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>
/// The sliding quest panel: the current quest's instruction, the amount it asks for and the amount held, and
/// the completion marks (an icon and a button) once its goal is reached; the button moves on to the next
/// quest. The quest reached lives for the whole run of the game (<see cref="reachedIndex"/>), so travelling to
/// another area keeps it.
/// </summary>
public sealed class QuestController : Behaviour
{
    /// <summary>How fast the panel eases toward its target (a fraction of the way per second, times the frame time).</summary>
    public const float SlideSpeed = 5f;

    public GameObject[] quests = [];
    public int questIndex;
    public QuestItem? qi;
    public UIText? txtTitle, resourceOneNeeds, resourceOneInventory;
    public GameObject? completeIcon, questComplete;
    /// <summary>A bar filling as the amount held nears the amount asked (shown for resource quests only).</summary>
    public Slider? progress;
    /// <summary>The sliding panel (its rectangle's position moves).</summary>
    public GameObject? questUI;
    /// <summary>The panel's open and closed positions.</summary>
    public Vector2 v2, vv2;
    /// <summary><see cref="open"/>: the next slide goes to the open position; <see cref="go"/>: a slide is under way.</summary>
    public bool open, go;
    public bool uiShown;
    /// <summary>Shown in place of the title once every quest is complete.</summary>
    public string allDoneText = "All quests done!";

    /// <summary>The quest the player has reached this run (areas rebuild the panel; the progress stays).</summary>
    public static int reachedIndex;

    public static void ResetStatics() => reachedIndex = 0;

    UIRect? Rect => questUI?.GetComponent<UIRect>();

    protected override void Start()
    {
        foreach (var q in quests)
            if (q.GetComponent<QuestItem>() is { } item)
            {
                item.questInstruction = Translated(item.instructionKey, item.questInstruction);
                item.resourceNeedString = Translated(item.resourceKey, item.resourceNeedString);
            }
        allDoneText = Translated(AllDoneKey, allDoneText);
        questIndex = Math.Clamp(reachedIndex, 0, quests.Length);
        for (int i = 0; i < questIndex; i++) if (Item(i) is { } done) done.isComplete = true;
        ShowCurrent();
        Hide(completeIcon); Hide(questComplete);
        uiShown = false;
    }

    public const string AllDoneKey = "quest.all.done.label";

    static string Translated(string key, string english) =>
        key.Length == 0 ? english : TranslationProvider.checkForExistance(TranslationProvider.Label(key), english);

    QuestItem? Item(int i) => i >= 0 && i < quests.Length ? quests[i].GetComponent<QuestItem>() : null;

    protected override void Update()
    {
        Slide(time.deltaTime);
        if (qi == null) return;
        if (qi.needsReource) qi.inventoryRes = qi.ReadCounter();
        if (resourceOneInventory != null) resourceOneInventory.text = qi.needsReource ? "- " + qi.inventoryRes : "";
        if (progress != null)
        {
            bool shown = qi.needsReource && !qi.isComplete;
            if (progress.gameObject.activeSelf != shown) progress.gameObject.SetActive(shown);
            if (shown) progress.value = qi.resourceNeed <= 0 ? 1f : Math.Clamp(qi.inventoryRes / (float)qi.resourceNeed, 0f, 1f);
        }
        if (!uiShown && !qi.isComplete && qi.GoalReached(world))
        {
            Show(completeIcon); Show(questComplete);
            uiShown = true;
            world.audio.PlayOneShot("questchime", 0.8f);
        }
    }

    /// <summary>One frame of the slide: eases toward the open or the closed position and stops within a unit of it.</summary>
    public void Slide(float dt)
    {
        if (!go || Rect is not { } rect) return;
        var target = open ? v2 : vv2;
        rect.position = Vector2.Lerp(rect.position, target, Math.Clamp(dt * SlideSpeed, 0f, 1f));
        // Whichever side the panel comes from: within a unit of the target the slide is over.
        if (MathF.Abs(target.X - rect.position.X) <= 1f)
        {
            rect.position = target;
            go = false;
            open = !open;
        }
    }

    /// <summary>True while the panel stands at (or slides toward) its open position.</summary>
    public bool isOpen => go ? open : !open;

    /// <summary>Slides the panel open or closed.</summary>
    public void openCloseMenu()
    {
        // A tap during a slide turns it round.
        if (go) open = !open;
        go = true;
        world.audio.PlayOneShot("panelslide", 0.6f);
    }

    /// <summary>The completion button: completes the current quest (when its goal is reached) and shows the next.</summary>
    public void completeQuest()
    {
        if (completeIcon != null && completeIcon.activeSelf && qi != null)
        {
            qi.isComplete = true;
            questIndex++;
            reachedIndex = Math.Max(reachedIndex, questIndex);
            ShowCurrent();
        }
        Hide(completeIcon); Hide(questComplete);
        uiShown = false;
    }

    /// <summary>Hides <paramref name="o"/> if it is shown.</summary>
    public void isActiveSetDisabled(GameObject? o)
    {
        if (o != null && o.activeSelf) o.SetActive(false);
    }

    void Hide(GameObject? o) => isActiveSetDisabled(o);
    static void Show(GameObject? o) { if (o != null && !o.activeSelf) o.SetActive(true); }

    void ShowCurrent()
    {
        qi = Item(questIndex);
        if (qi == null)
        {
            // Past the last quest: say so instead of running off the end of the list.
            if (txtTitle != null) txtTitle.text = allDoneText;
            if (resourceOneNeeds != null) resourceOneNeeds.text = "";
            if (resourceOneInventory != null) resourceOneInventory.text = "";
            progress?.gameObject.SetActive(false);
            return;
        }
        if (txtTitle != null) txtTitle.text = "- " + qi.questInstruction;
        if (resourceOneNeeds != null)
            resourceOneNeeds.text = !qi.isComplete && qi.needsReource ? "  /  " + qi.resourceNeed + " " + qi.resourceNeedString : "";
    }
}
