using System.Collections;
using System.Numerics;
using Wildkeep.Engine;

namespace Wildkeep;

/// <summary>One live pick-up popup: counts down its seconds to live, then hides; it slides in when made.</summary>
public sealed class ItemPickUIObject : Behaviour
{
    public const int Lifetime = 10;
    public int timeToLive;
    public int itemCount;
    public bool isDead;
    public UIText? text;

    UIRect? rect;
    float age;

    public void SetText(string s)
    {
        text ??= GetComponentInChildren<UIText>(true);
        if (text != null) text.text = s;
    }

    protected override void Start()
    {
        rect = GetComponent<UIRect>();
        StartCoroutine(Live());
    }

    IEnumerator Live()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            timeToLive--;
            if (timeToLive <= 0)
            {
                isDead = true;
                gameObject.SetActive(false);
                yield break;
            }
        }
    }

    protected override void Update()
    {
        // Slide in from the left over a quarter second (eased); the layout sets the vertical place.
        if (rect == null || age >= 0.25f) return;
        age += time.deltaTime;
        float t = MathF.Min(1f, age / 0.25f);
        float eased = 1f - (1f - t) * (1f - t);
        rect.position = new Vector2(-60f * (1f - eased), rect.position.Y);
    }
}
