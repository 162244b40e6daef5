namespace Core;

/// <summary>A template's reference to an asset or component that is used through an interface.</summary>
public abstract class SerializableInterface
{
    public object? objectReference;
}

/// <inheritdoc/>
public class SerializableInterface<T> : SerializableInterface where T : class, ISerializableInterface
{
    private T? m_InterfaceReference;

    /// <summary>The referenced object, remembered from the first time there was one.</summary>
    public T? GetInterface() => m_InterfaceReference ??= (T?)objectReference;
}

/// <summary>A reference to a side. A <see cref="SimpleAlignment"/> can be assigned to it directly.</summary>
public class SerializableIAlignmentProvider : SerializableInterface<IAlignmentProvider>
{
    public static implicit operator SerializableIAlignmentProvider(SimpleAlignment? side) => new() { objectReference = side };
}
