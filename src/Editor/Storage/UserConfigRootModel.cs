using System.Runtime.Serialization;

namespace Zentor.Editor.Storage;

/// <summary>The editor's user configuration file, "user_config.json"; it holds nothing yet and is written as "{}".</summary>
[DataContract]
public sealed class UserConfigRootModel { }
