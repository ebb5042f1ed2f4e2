using Hexfront.Storage;

namespace Hexfront.App;

/// <summary>Where every screen finds the storage of the data folder.</summary>
public static class StorageInstance
{
    extension(HXManager)
    {
        /// <summary>The storage of the current host's data folder.</summary>
        public static HXManager Instance => Host.Current.Services.Get<HXManager>();
    }
}
