namespace Orchavel.Engine;

/// <summary>
/// Remembers which colliders touch, and turns the difference between two steps into enter, stay and exit notifications:
/// those of triggers first, and each kind by the ids of the two colliders, whatever order the touches were found in.
/// A touch that ends because a collider is switched off ends without a word.
/// </summary>
internal sealed class TouchLedger
{
    private readonly Dictionary<(uint, uint), Touch> touches = [];
    private readonly List<(Touch Touch, Hook Hook)> triggerNews = [];
    private readonly List<(Touch Touch, Hook Hook)> solidNews = [];

    private static readonly Comparison<(Touch Touch, Hook Hook)> ByIds =
        static (x, y) => Key(x.Touch.A, x.Touch.B).CompareTo(Key(y.Touch.A, y.Touch.B));

    public bool Has(ColliderShape a, ColliderShape b) => touches.ContainsKey(Key(a, b));

    /// <summary>Records that two shapes touch in this step.</summary>
    public void Note(ColliderShape a, ColliderShape b, Meeting meeting)
    {
        var key = Key(a, b);
        bool isKnown = touches.TryGetValue(key, out var known) && known.IsReported;
        touches[key] = new Touch(a, b, meeting, IsSeen: true, IsReported: isKnown);
    }

    public void Deliver()
    {
        foreach (var (key, touch) in touches)
            Review(key, touch);

        Send(triggerNews);
        Send(solidNews);
    }

    private static (uint, uint) Key(ColliderShape a, ColliderShape b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private static void Send(List<(Touch Touch, Hook Hook)> news)
    {
        news.Sort(ByIds);
        foreach (var ((a, b, (point, normal, separation), _, _), hook) in news)
        {
            // An earlier notification may have put either of them away.
            if (!a.Collider.IsRunning || !b.Collider.IsRunning)
                continue;

            Tell(a, hook, new Contact(b.Collider, point, -normal, separation));
            Tell(b, hook, new Contact(a.Collider, point, normal, separation));
        }

        news.Clear();
    }

    private static void Tell(ColliderShape shape, Hook hook, in Contact contact)
    {
        Tell(shape.Collider.Node, hook, contact);
        if (shape.Body is { } body && body.Node != shape.Collider.Node)
            Tell(body.Node, hook, contact);
    }

    private static void Tell(Node node, Hook hook, in Contact contact)
    {
        for (int i = 0; i < node.Components.Count && node.IsActive; i++)
            node.Components[i].Notify(hook, contact);
    }

    private void Review((uint, uint) key, Touch touch)
    {
        bool isTrigger = touch.A.Collider.IsTrigger || touch.B.Collider.IsTrigger;
        var news = isTrigger ? triggerNews : solidNews;

        if (key != Key(touch.A, touch.B) || !touch.A.Collider.IsRunning || !touch.B.Collider.IsRunning)
        {
            touches.Remove(key);
        }
        else if (touch.IsSeen)
        {
            var (enter, stay) = isTrigger ? (Hook.TriggerEnter, Hook.TriggerStay) : (Hook.ContactEnter, Hook.ContactStay);
            news.Add((touch, touch.IsReported ? stay : enter));
            touches[key] = touch with { IsSeen = false, IsReported = true };
        }
        else if (isTrigger || !IsAtRest(touch.A) || !IsAtRest(touch.B))
        {
            news.Add((touch, isTrigger ? Hook.TriggerExit : Hook.ContactExit));
            touches.Remove(key);
        }

        // The solver does not look at sleeping bodies, which go on touching all the same.
        static bool IsAtRest(ColliderShape shape) => shape.Body?.IsSleeping ?? true;
    }

    private readonly record struct Touch(ColliderShape A, ColliderShape B, Meeting Meeting, bool IsSeen, bool IsReported);
}
