/*
 * Languages the device can report; English is the zero value, hence the default.
 */
namespace Quillmoor.Engine;

public enum SystemLanguage { English, Chinese, ChineseSimplified, ChineseTraditional, German, French, Spanish, Japanese, Other }
