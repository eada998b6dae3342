namespace Wildkeep.Net;

/// <summary>
/// What the network knows of a spawnable template: its name, the commands and client calls its objects take,
/// and its synchronised fields in order (field i is bit i of the dirty mask). Both sides register the same
/// declarations; message ids and field order come from the order of declaration, so declare in one place.
/// </summary>
public sealed class NetTemplate
{
    public readonly string name;
    readonly List<NetMessageSchema> messages = new();
    readonly Dictionary<string, NetMessageSchema> messagesByName = new();
    readonly List<NetField> fields = new();
    readonly Dictionary<string, int> fieldIndex = new();
    readonly List<NetValue> defaults = new();

    public NetTemplate(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > NetLimits.MaxNameLength)
            throw new ArgumentException($"A template name is 1 to {NetLimits.MaxNameLength} characters.", nameof(name));
        this.name = name;
    }

    public IReadOnlyList<NetMessageSchema> declaredMessages => messages;
    public IReadOnlyList<NetField> syncFields => fields;

    /// <summary>Declares a command: sent by the object's owner, run on the host.</summary>
    public NetTemplate Command(string name, params NetField[] arguments) => Declare(name, NetMessageKind.Command, arguments);

    /// <summary>Declares a client call: sent by the host, run on every copy.</summary>
    public NetTemplate ClientCall(string name, params NetField[] arguments) => Declare(name, NetMessageKind.ClientCall, arguments);

    /// <summary>Declares the next synchronised field and the value it starts with (the kind's default when none).</summary>
    public NetTemplate Sync(NetField field, NetValue? initial = null)
    {
        if (fields.Count >= NetLimits.MaxSyncFields) throw new InvalidOperationException($"{name}: at most {NetLimits.MaxSyncFields} synchronised fields.");
        if (!fieldIndex.TryAdd(field.name, fields.Count)) throw new ArgumentException($"{name}: field {field.name} is declared twice.");
        var start = initial ?? NetValue.Default(field.kind);
        if (!field.Accepts(start, out string why)) throw new ArgumentException($"{name}: initial value refused: {why}.");
        fields.Add(field);
        defaults.Add(start);
        return this;
    }

    NetTemplate Declare(string message, NetMessageKind kind, NetField[] arguments)
    {
        if (string.IsNullOrEmpty(message) || message.Length > NetLimits.MaxNameLength) throw new ArgumentException("Bad message name.", nameof(message));
        if (messages.Count >= NetLimits.MaxMessagesPerTemplate) throw new InvalidOperationException($"{name}: too many messages.");
        if (arguments.Length > NetLimits.MaxArguments) throw new ArgumentException($"{message}: at most {NetLimits.MaxArguments} arguments.");
        if (messagesByName.ContainsKey(message)) throw new ArgumentException($"{name}: message {message} is declared twice.");
        var schema = new NetMessageSchema((byte)messages.Count, message, kind, arguments.ToArray());
        messages.Add(schema);
        messagesByName.Add(message, schema);
        return this;
    }

    public NetMessageSchema? Message(byte id) => id < messages.Count ? messages[id] : null;
    public NetMessageSchema Message(string message) =>
        messagesByName.TryGetValue(message, out var m) ? m : throw new ArgumentException($"{name} declares no message {message}.");
    public int FieldIndex(string field) =>
        fieldIndex.TryGetValue(field, out int i) ? i : throw new ArgumentException($"{name} declares no synchronised field {field}.");
    internal NetValue InitialValue(int index) => defaults[index];
}
