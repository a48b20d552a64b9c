using System.Runtime.InteropServices;

namespace Ostrel.Boot;

/// <summary>
/// The message bus, for the main thread only. The newest listener is called first, and an error that it raises
/// ends the delivery and reaches the sender. A listener may send, post, add and remove while it runs.
/// </summary>
public static class EventManager
{
    private const int InitialCapacity = 1000;

    private static readonly Dictionary<int, ListenerList> _listeners = new(InitialCapacity);
    private static readonly List<PostWrapper> _postWrappers = new(InitialCapacity);
    private static readonly Dictionary<Type, int> _typeIds = [];
    private static readonly HashSet<int> _takenTypeIds = [];

    public static void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage => AddListener(typeof(T), listener);

    public static void AddListener(Type type, Action<IEventMessage> listener) => AddListener(IdOf(type), listener);

    /// <summary>Does nothing if an equal listener is registered for the id.</summary>
    public static void AddListener(int eventId, Action<IEventMessage> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (CollectionsMarshal.GetValueRefOrAddDefault(_listeners, eventId, out _) ??= new ListenerList()).Add(listener);
    }

    public static void RemoveListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage => RemoveListener(typeof(T), listener);

    public static void RemoveListener(Type type, Action<IEventMessage> listener) => RemoveListener(IdOf(type), listener);

    public static void RemoveListener(int eventId, Action<IEventMessage> listener) =>
        _listeners.GetValueOrDefault(eventId)?.Remove(listener);

    /// <summary>Removes every listener. Posted messages stay queued.</summary>
    public static void ClearListeners()
    {
        foreach (var list in _listeners.Values)
        {
            list.Clear();
        }

        _listeners.Clear();
    }

    public static void SendMessage(IEventMessage message) => SendMessage(IdOf(message.GetType()), message);

    /// <summary>Delivers at once. A listener that is added or removed meanwhile is not called.</summary>
    public static void SendMessage(int eventId, IEventMessage message) => _listeners.GetValueOrDefault(eventId)?.Deliver(message);

    public static void PostMessage(IEventMessage message) => PostMessage(IdOf(message.GetType()), message);

    /// <summary>Queues the message for the first <see cref="Update"/> of a later frame.</summary>
    public static void PostMessage(int eventId, IEventMessage message) =>
        _postWrappers.Add(new PostWrapper(GameLoop.FrameCounter, eventId, message));

    /// <summary>Delivers the posts that are due, newest first. One whose listener throws stays queued, and comes again.</summary>
    public static void Update()
    {
        for (var i = _postWrappers.Count - 1; i >= 0; i--)
        {
            var post = _postWrappers[i];
            if (post.PostFrame < GameLoop.FrameCounter)
            {
                SendMessage(post.EventID, post.Message);
                _postWrappers.RemoveAt(i);
            }
        }
    }

    /// <summary>The type's hash, or the next free number if another type has that one.</summary>
    private static int IdOf(Type type)
    {
        if (!_typeIds.TryGetValue(type, out var id))
        {
            id = type.GetHashCode();
            while (!_takenTypeIds.Add(id))
            {
                id++;
            }

            _typeIds.Add(type, id);
        }

        return id;
    }

    private readonly record struct PostWrapper(int PostFrame, int EventID, IEventMessage Message);
}
