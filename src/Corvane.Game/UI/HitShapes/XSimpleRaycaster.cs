/*
 * Behaves exactly as its base class does, under another type name.
 */
namespace XUI;

public sealed class XSimpleRaycaster : SimpleRayCaster;
