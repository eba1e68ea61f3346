// The chapters, endings and the true-story chapter that the chapter tables list.
// Each chapter opens on the line with the cue chapter=Key; an ending replays from its start label.
@chapter Chapter1 id=1 label=第一章|第一章 name=歸鄉|归乡
@chapter Chapter2 id=2 label=第二章|第二章 name=紅衣|红衣 after=Chapter1
@chapter Chapter3 id=3 label=第三章|第三章 name=鹽神祭|盐神祭 after=Chapter2
@truestory TrueStory id=1 label=真相|真相 name=鹽下之人|盐下之人
