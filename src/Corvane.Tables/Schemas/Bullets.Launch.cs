namespace Corvane.Tables;

/// <summary>
/// The columns with which every layout but the line's launches a bullet: where it starts, which way it faces and how
/// fast it flies. They stand at other places in each layout but mean the same.
/// </summary>
public interface IBulletLaunchRow
{
    /// <inheritdoc cref="BulletColumn.BindType"/>
    int BindType { get; }

    /// <inheritdoc cref="BulletColumn.WeaponIndex"/>
    int WeaponIndex { get; }

    /// <inheritdoc cref="BulletColumn.OffsetX"/>
    float OffsetX { get; }

    /// <inheritdoc cref="BulletColumn.OffsetY"/>
    float OffsetY { get; }

    /// <inheritdoc cref="BulletColumn.OffsetZ"/>
    float OffsetZ { get; }

    /// <inheritdoc cref="BulletColumn.Angle"/>
    float Angle { get; }

    /// <inheritdoc cref="BulletColumn.Speed"/>
    float Speed { get; }
}

public readonly partial struct BulletRow : IBulletLaunchRow { }

public readonly partial struct CurveBulletRow : IBulletLaunchRow { }

public readonly partial struct SnakeBulletRow : IBulletLaunchRow { }

public readonly partial struct ReflectBulletRow : IBulletLaunchRow { }
