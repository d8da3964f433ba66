namespace Features.Message;

/// <summary>The bus's map of listeners for one game run (held by the composition root).</summary>
public sealed class MessageRegistry
{
    public readonly Dictionary<MessageDefine.MessageType, List<Action>> MessageDict = [];

    public List<Action> Entry(MessageDefine.MessageType type)
    {
        if (!MessageDict.TryGetValue(type, out var list))
        {
            list = [];
            MessageDict[type] = list;
        }
        return list;
    }
}
