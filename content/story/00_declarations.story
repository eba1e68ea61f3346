// The chapters, endings and the true-story chapter that the chapter tables list.
// Each chapter opens on the line with the cue chapter=Key; an ending replays from its start label.
@chapter Chapter1 id=1 label=第一章|第一章 name=歸鄉|归乡
