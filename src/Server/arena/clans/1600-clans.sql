CREATE TABLE clans (
    id               INTEGER PRIMARY KEY AUTOINCREMENT, -- never reused: chat lines and old wars name it
    name             TEXT    NOT NULL UNIQUE COLLATE NOCASE,
    badge            INTEGER NOT NULL,
    join_level       INTEGER NOT NULL,
    description      TEXT    NOT NULL,                  -- in three languages, as is the notice
    notice           TEXT    NOT NULL,
    founded_at       TEXT    NOT NULL,
    points           INTEGER NOT NULL DEFAULT 0,
    daily_points     INTEGER NOT NULL DEFAULT 0,        -- what a rivals' clan earns in the wars that nobody watches
    applicants_drawn INTEGER NOT NULL DEFAULT 0
);

CREATE TABLE clan_members (
    contender_id INTEGER PRIMARY KEY,
    clan_id      INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    is_leader    INTEGER NOT NULL,
    since        TEXT    NOT NULL,
    wins         INTEGER NOT NULL DEFAULT 0,
    losses       INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX clan_members_by_clan ON clan_members (clan_id);
CREATE UNIQUE INDEX one_leader_to_a_clan ON clan_members (clan_id) WHERE is_leader;

CREATE TABLE clan_applications (
    clan_id      INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
    contender_id INTEGER NOT NULL,
    since        TEXT    NOT NULL,
    PRIMARY KEY (clan_id, contender_id)
);
