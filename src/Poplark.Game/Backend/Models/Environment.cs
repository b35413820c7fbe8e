/*
 * Names the backend's environments; ConfigResponse starts out as Production.
 */
namespace KVX.Core;

public enum Environment { Production = 0, Development = 1 }
