using Managers;

namespace Features.Message;

/// <summary>
/// The in-process notification bus: a sender names a message type and every callback registered
/// for it runs at once, in order of registration, on the main thread. Messages carry no data.
/// </summary>
public static class MessageManager
{
    private static MessageRegistry Registry => GameContext.Current.Get<MessageRegistry>();

    /// <summary>The listeners by type; a type named once always has an entry.</summary>
    public static Dictionary<MessageDefine.MessageType, List<Action>> MessageDict => Registry.MessageDict;

    /// <summary>Appends <paramref name="action"/>; the same callback added twice runs twice.</summary>
    public static void Add(MessageDefine.MessageType type, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Registry.Entry(type).Add(action);
    }

    /// <summary>Removes every callback equal to <paramref name="action"/> (same target and method).</summary>
    public static void Remove(MessageDefine.MessageType type, Action action)
    {
        var list = Registry.Entry(type);
        if (action != null) list.RemoveAll(a => a.Equals(action));
    }

    /// <summary>
    /// Calls every callback of <paramref name="type"/> as the list stood when the call began;
    /// changes made by the callbacks take effect from the next call.
    /// </summary>
    public static void Invoke(MessageDefine.MessageType type)
    {
        var snapshot = Registry.Entry(type).ToArray();
        foreach (var action in snapshot)
        {
            if (action.Target is IMessageListener { IsDestroyed: true }) continue;
            action();
        }
    }

    /// <summary>Drops every listener of <paramref name="type"/>.</summary>
    public static void Reset(MessageDefine.MessageType type) => Registry.MessageDict[type] = [];
}
