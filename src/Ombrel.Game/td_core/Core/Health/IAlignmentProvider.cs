namespace Core;

/// <summary>Marks an interface that a template can refer to through a <see cref="SerializableInterface{T}"/>.</summary>
public interface ISerializableInterface;

/// <summary>A side in the battle.</summary>
public interface IAlignmentProvider : ISerializableInterface
{
    /// <summary>Whether this side may hurt the other. The test is one-way.</summary>
    bool CanHarm(IAlignmentProvider? other);
}
