namespace Corvane.App;

/// <summary>An object on the Android side of a phone build.</summary>
public interface IAndroidObject
{
    object? Call(string method, params object[] arguments);
}

public interface IAndroidRuntime
{
    IAndroidObject CurrentActivity { get; }

    /// <summary>A class, whose static methods the result calls.</summary>
    IAndroidObject Class(string name);

    IAndroidObject StaticField(string className, string field);

    IAndroidObject Create(string className, params object[] arguments);
}

/// <summary>Stands in for the whole Android side: it answers the start and the id requests, and ignores the rest.</summary>
public sealed class LocalAndroid : IAndroidRuntime, IAndroidObject
{
    const string AdvertisingId = "local";

    (string Object, string Method) receiver;

    public IAndroidObject CurrentActivity => this;

    public IAndroidObject Class(string name) => this;

    public IAndroidObject StaticField(string className, string field) => this;

    public IAndroidObject Create(string className, params object[] arguments) => this;

    public object? Call(string method, params object[] arguments)
    {
        switch (method)
        {
            case "registerActionResultCallback":
                receiver = ((string)arguments[0], (string)arguments[1]);
                break;
            case "InitSDK":
                Send("code=3&msg=");
                break;
            case "GetDeviceOaid":
                Send($"code=2&msg={AdvertisingId}");
                break;
            case "GetOAID":
                Send($"code=0&msg={AdvertisingId}");
                break;
        }
        return null;
    }

    void Send(string text) =>
        World.Current.Post(() =>
        {
            foreach (var component in SceneObject.Find(receiver.Object)!.Components)
                component.GetType().GetMethod(receiver.Method, [typeof(string)])?.Invoke(component, [text]);
        });
}
