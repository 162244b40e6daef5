namespace Ombrel;

/// <summary>An advert was counted; the VIP views should redraw. As the key of a message it converts to the number 1.</summary>
public readonly record struct RefreshVipInterfaceEvent(DateTime RefreshTime) : IConvertible
{
    /// <summary>One without a time only asks for a redraw.</summary>
    public bool FollowsAdvert => RefreshTime != DateTime.MinValue;

    public static RefreshVipInterfaceEvent Create() => new(WallClock.Now);

    TypeCode IConvertible.GetTypeCode() => TypeCode.Object;
    bool IConvertible.ToBoolean(IFormatProvider? provider) => true;
    char IConvertible.ToChar(IFormatProvider? provider) => 'R';
    DateTime IConvertible.ToDateTime(IFormatProvider? provider) => RefreshTime;
    string IConvertible.ToString(IFormatProvider? provider) => "RefreshVipInterface";
    object IConvertible.ToType(Type conversionType, IFormatProvider? provider) => this;
    byte IConvertible.ToByte(IFormatProvider? provider) => 1;
    sbyte IConvertible.ToSByte(IFormatProvider? provider) => 1;
    short IConvertible.ToInt16(IFormatProvider? provider) => 1;
    ushort IConvertible.ToUInt16(IFormatProvider? provider) => 1;
    int IConvertible.ToInt32(IFormatProvider? provider) => 1;
    uint IConvertible.ToUInt32(IFormatProvider? provider) => 1;
    long IConvertible.ToInt64(IFormatProvider? provider) => 1;
    ulong IConvertible.ToUInt64(IFormatProvider? provider) => 1;
    float IConvertible.ToSingle(IFormatProvider? provider) => 1;
    double IConvertible.ToDouble(IFormatProvider? provider) => 1;
    decimal IConvertible.ToDecimal(IFormatProvider? provider) => 1;
}
